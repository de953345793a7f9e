using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Net;
using Client.Ui;

/// <summary>
/// The mail box: the server's mails (fetched at login and on each opening), the lobby badge of their number, and
/// the claims of one mail or of every reward mail; a claim's reply carries the new totals and the mails removed.
/// </summary>
[Button(3204, nameof(CloseWindow))]
public class MailBoxWindow : GameWindow
{
    public List<MailBoxData> m_MailList = new();

    [ScrollList(3205, 3206, 3299)]
    public readonly ScrollList m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    [Widget(3208)]
    public Label? m_LobbyNoticeCntLabel;
    [Widget(3209)]
    public SceneObject? m_LobbyNoticeCntLabelRoot;

    protected override int MainPanelID => 3200;

    /// <summary>Fetches the list again; the last one shows until the reply.</summary>
    public void OpenWindow()
    {
        StartRoutine(nameof(REQ_GetMailList));
        ShowWindow();
    }

    /// <summary>The mail list: posts "getmaillist" and ends once its reply is handled.</summary>
    public IEnumerator REQ_GetMailList() => RequestRoad.Run(RequestRoad.Create("getmaillist"), RequestPolicy.Waiting);

    /// <summary>Claims one mail; the achievement of its type counts as the claim starts, whatever the reply.</summary>
    public void ClickGetRewardBtn(MailBoxData _pMailBoxData)
    {
        CountClaim(_pMailBoxData);
        StartRoutine(nameof(REQ_GetMailBoxReward), _pMailBoxData.m_UniqueIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Claims every reward mail at once; text mails stay. Sent also when only text mails are left.</summary>
    [Button(3207)]
    public void ClickAllGet()
    {
        if (m_MailList.Count == 0)
        {
            return;
        }

        StartRoutine(nameof(REQ_GetMailBoxReward), GetMailUniqueIndexArrayString());
    }

    /// <summary>The unique indexes of the reward mails joined by ','; counts each one's achievement.</summary>
    public string GetMailUniqueIndexArrayString()
    {
        // A list reply may repeat a row; a server that paid per listed index would then pay that mail twice.
        var list = new StringBuilder();
        var claimed = new HashSet<int>();
        foreach (var mail in m_MailList)
        {
            if (mail.IsTextMail || !claimed.Add(mail.m_UniqueIndex))
            {
                continue;
            }

            if (list.Length > 0)
            {
                list.Append(',');
            }

            list.Append(mail.m_UniqueIndex.ToString(CultureInfo.InvariantCulture));
            CountClaim(mail);
        }

        return list.ToString();
    }

    public IEnumerator REQ_GetMailBoxReward(string _MailUniqueIndexArray) =>
        RequestRoad.Run(RequestRoad.Create("getmailboxreward").Add("MailUniqueIndexArray", _MailUniqueIndexArray), RequestPolicy.Waiting);

    /// <summary>Reply of "getmaillist": the whole list anew; "0" keeps the old one.</summary>
    public string RES_GetMailList(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var mails = ReplyReader.ReadAll(_text, MailBoxData.Read);
        m_MailList.Clear();
        m_MailList.AddRange(mails);
        UpdateWindow();
        return _Result;
    }

    /// <summary>Reply of "getmailboxreward": per row the ruby, medal, gold and raid ticket totals and the mails removed; a refusal floats nothing.</summary>
    public string RES_GetMailBoxReward(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        var claims = ReplyReader.ReadAll(_text, static (rows, i) => (Totals: RewardTotals.Read(rows, i, 1), Removed: rows[i, 5]));
        foreach (var (totals, removed) in claims)
        {
            totals.Apply();
            RemoveMail(removed);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>Takes out the first mail of each unique index in the ',' list; an index no mail has is skipped.</summary>
    public void RemoveMail(string _MailUniqueIndexArray)
    {
        foreach (var item in _MailUniqueIndexArray.Split(','))
        {
            if (!int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            {
                // The server's list may end on a separator; nothing else should be here.
                if (item.Length > 0)
                {
                    Platform.Logging.Log.Warning("Mail box: a removed mail entry is not a number and was skipped.");
                }

                continue;
            }

            var at = m_MailList.FindIndex(m => m.m_UniqueIndex == index);
            if (at >= 0)
            {
                m_MailList.RemoveAt(at);
            }
        }
    }

    /// <summary>Redraws the list from the mails and sets the lobby badge.</summary>
    public void UpdateWindow()
    {
        ClearList();
        if (m_Grid is not null)
        {
            foreach (var mail in m_MailList)
            {
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pMailBoxData = mail });
            }

            m_Grid.Refresh();
        }

        m_List.Schedule();
        UpdateLobbyNoticeCnt();
    }

    public void ClearList()
    {
        if (m_Grid is null)
        {
            return;
        }

        m_Grid.Clear();
        foreach (var cell in m_Grid.Cells)
        {
            cell.SetActive(false);
        }
    }

    public void UpdateLobbyNoticeCnt()
    {
        if (m_MailList.Count == 0)
        {
            m_LobbyNoticeCntLabelRoot?.SetActive(false);
            return;
        }

        OptionalWidgets.SetText(m_LobbyNoticeCntLabel, m_MailList.Count.ToString(CultureInfo.InvariantCulture));
        m_LobbyNoticeCntLabelRoot?.SetActive(true);
    }


    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static void CountClaim(MailBoxData mail)
    {
        if (MailType.Of(mail.m_MailType) is { Achievement: >= 0 } type)
        {
            Main.m_AchievementListWindow?.AddAchievementCnt(type.Achievement, 1);
        }
    }
}
