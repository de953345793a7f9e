using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The player's own clan inside the hub: the record, the donation, the day reward, leaving and the notice; without
/// a clan, the creation offer. It always reads <c>UserData.m_MyClanData</c> afresh, as every record reply replaces it.
/// </summary>
public class Clan_MyClanInfo_Window : GameWindow
{
    public const long CreateClanPrice = 500000;
    public const long DonationGold = 10000;
    public const int DayRewardGoldPerLevel = 10000;

    /// <summary>A clan daily reward is waiting (login).</summary>
    public int m_isExistClanReward;

    [Widget(5501)]
    public Label? m_ClanNameLabel;
    [Widget(5502)]
    public Label? m_ClanLevelLabel;
    [Widget(5503)]
    public Label? m_MasterNameLabel;
    [Widget(5504)]
    public Label? m_CoMasterNameLabel;
    [Widget(5505)]
    public Label? m_RankingLabel;
    [Widget(5506)]
    public Label? m_MemberCntLabel;
    [Widget(5510)]
    public Label? m_AzitNameLabel;
    [Widget(5511)]
    public Label? m_AzitLevelLabel;
    [Widget(5512)]
    public Label? m_AzitRewardLabel;

    /// <summary>[0] the in-clan part, [1] the no-clan part.</summary>
    [Widget(5520)]
    public SceneObject?[] m_ClanShowHideObjs = new SceneObject?[2];

    /// <summary>[0] the owned-area part, [1] the no-area part.</summary>
    [Widget(5530)]
    public SceneObject?[] m_AzitShowHideObjs = new SceneObject?[2];

    [Widget(5540)]
    public Label? m_CreatePriceLabel;
    [Widget(5544)]
    public Slider? m_ClanPointGauge;
    [Widget(5545)]
    public Label? m_ClanPointLabel;
    [Widget(5546)]
    public Label? m_DayRewardLabel;
    [Widget(5547)]
    public SceneObject? m_DayRewardMark;
    [Widget(5550)]
    public Label? m_NoticeLabel;

    protected override int MainPanelID => 5500;

    public void OpenWindow()
    {
        StartRoutine(nameof(REQ_myclaninfo));
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Redraws from the player's clan record as it stands now.</summary>
    public void UpdateWindow()
    {
        Main.m_LobbyWindowManager?.UpdateUserInfo();
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        var clan = data.m_MyClanData;
        var inClan = clan.m_ClanIndex != -1;
        SetActive(m_ClanShowHideObjs, inClan);
        if (!inClan)
        {
            OptionalWidgets.SetText(m_CreatePriceLabel, CreateClanPrice.ToString("N0", CultureInfo.InvariantCulture));
        }
        else
        {
            var progress = clan.m_ClanPoint % 100;
            OptionalWidgets.SetText(m_ClanNameLabel, MarkupText.Escape(clan.m_ClanName));
            OptionalWidgets.SetText(m_ClanLevelLabel, ClanText.Format("Lv.{0}", clan.m_ClanLevel));
            ClanText.SetName(m_MasterNameLabel, MarkupText.Escape(clan.m_MasterUserNickName), clan.m_MasterUserNickName == data.m_UserInfo.m_NickName);
            ClanText.SetName(m_CoMasterNameLabel, MarkupText.Escape(clan.m_CoMasterUserNickName), clan.m_CoMasterUserNickName == data.m_UserInfo.m_NickName);
            OptionalWidgets.SetGauge(m_ClanPointGauge, progress / 100f);
            OptionalWidgets.SetText(m_ClanPointLabel, ClanText.Format("{0}/100", progress));
            OptionalWidgets.SetText(m_DayRewardLabel, ClanText.Format("{0}", (long)clan.m_ClanLevel * DayRewardGoldPerLevel));
            OptionalWidgets.SetText(m_RankingLabel, ClanText.Format("{0}위", clan.m_ClanRanking));
            OptionalWidgets.SetText(m_MemberCntLabel, ClanText.Format("{0} / {1}", clan.m_MemberCnt, clan.MemberLimit));
            OptionalWidgets.SetText(m_NoticeLabel, MarkupText.Escape(clan.m_ClanNotice));
        }

        var area = clan.m_HaveAzitIndex == -1 ? null : Main.m_GameTableManager?.Find_AZT_Table(clan.m_HaveAzitIndex);
        SetActive(m_AzitShowHideObjs, area is not null);
        if (area is not null)
        {
            var minExp = Main.m_GameTableManager?.Find_LVT_Table(area.m_AzitMonsterLevel)?.m_iMinExp ?? 0;
            OptionalWidgets.SetText(m_AzitNameLabel, area.m_Name[TableLanguage.Current] ?? string.Empty);
            OptionalWidgets.SetText(m_AzitLevelLabel, ClanText.Format("Lv. {0}", area.m_AzitMonsterLevel));
            OptionalWidgets.SetText(m_AzitRewardLabel, ClanText.Format("{0}", (long)(minExp * 3f)));
        }

        m_DayRewardMark?.SetActive(m_isExistClanReward == 1);
    }

    [Button(5549)]
    public void ClickEditClanNotice()
    {
        if (!ClanRoles.IsOfficer)
        {
            FloatingNotice.PostText(156);
            return;
        }

        Main.m_ChangeClanNoticeWindow?.OpenWindow();
    }

    [Button(5548)]
    public void ClickGetClanGibuBtn()
    {
        if (Main.m_UserData?.m_GoldController.isEnoughValue(DonationGold) == true)
        {
            StartRoutine(nameof(REQ_clangibu));
        }
        else
        {
            FloatingNotice.PostText(125);
        }
    }

    [Button(5543)]
    public void ClickGetClanRewardBtn() => StartRoutine(nameof(REQ_getclanreward));

    [Button(5542)]
    public void ClickLeaveClanBtn() => Main.m_MessageBoxManager?.Add_Message(GameMessageType.LeaveClan, ErrorList.GetErrorText(157));

    [Button(5541)]
    public void ClickOpenCreateClanWindowBtn() => Main.m_Clan_CreateClan_Window?.OpenWindow();

    /// <summary>The player's clan as the server keeps it: posts "myclaninfo" and ends once its reply is handled.</summary>
    public IEnumerator REQ_myclaninfo() => ClanRequest.Run("myclaninfo");

    /// <summary>A gold donation to the clan; the amount is the server's.</summary>
    public IEnumerator REQ_clangibu() => ClanRequest.Run("clangibu");

    public IEnumerator REQ_getclanreward() => ClanRequest.Run("getclanreward");

    /// <summary>Leaves the clan: posts "leaveclan" and ends once its reply is handled.</summary>
    public IEnumerator REQ_leaveclan() => ClanRequest.Run("leaveclan");

    /// <summary>
    /// "1": each row becomes the player's clan record (a new one); joining since the last record shows 202 once.
    /// "4": the player is out of the clan (158). "-2": 159.
    /// </summary>
    public string RES_myclaninfo(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                var records = ReplyReader.ReadAll(_text, ClanData.FromMyClanRow);
                foreach (var clan in records)
                {
                    TakeRecord(clan);
                }

                UpdateWindow();
                UpdateHubTabs();
                break;
            case "4":
                FloatingNotice.PostText(158);
                Main.m_UserData?.m_UserInfo.ResetClanInfo();
                UpdateWindow();
                UpdateHubTabs();
                break;
            case "-2":
                FloatingNotice.PostText(159);
                break;
            default:
                ReplyReader.Succeeded(_Result);
                break;
        }

        return _Result;
    }

    private static void UpdateHubTabs()
    {
        if (Main.m_ClanWindow is { m_isVisible: true } hub)
        {
            hub.UpdateTabs();
        }
    }

    /// <summary>"1": per row the gold total [1], the clan points [2] and level [3]; "5": 162.</summary>
    public string RES_clangibu(string _Result, string _text)
    {
        if (!ClanText.Succeeded(_Result, "5", 162))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Gold: r.Long(i, 1), Points: r.Int(i, 2), Level: r.Int(i, 3)));
        foreach (var (gold, points, level) in rows)
        {
            if (Main.m_UserData is { } data)
            {
                data.m_GoldController.SetValue(gold);
                data.m_MyClanData.m_ClanPoint = points;
                data.m_MyClanData.m_ClanLevel = level;
            }

            UpdateWindow();
        }

        return _Result;
    }

    /// <summary>"1": per row the gold total [1]; the reward mark goes off. "4": 115; any other refusal floats nothing.</summary>
    public string RES_getclanreward(string _Result, string _text)
    {
        if (_Result == "4")
        {
            FloatingNotice.PostText(115);
        }

        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        foreach (var gold in ReplyReader.ReadAll(_text, static (r, i) => r.Long(i, 1)))
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            m_isExistClanReward = 0;
            UpdateWindow();
        }

        return _Result;
    }

    /// <summary>"1": out of the clan (161) and the hub reopens on the no-clan form; "4": 160.</summary>
    public string RES_leaveclan(string _Result, string _text)
    {
        if (!ClanText.Succeeded(_Result, "4", 160))
        {
            return _Result;
        }

        Main.m_UserData?.m_UserInfo.ResetClanInfo();
        FloatingNotice.PostText(161);
        Main.m_LobbyWindowManager?.UpdateUserInfo();
        Main.m_ClanWindow?.OpenWindow();
        return _Result;
    }

    /// <summary>Writes the notice the server stored into the record and the label.</summary>
    public void SetNotice(string notice)
    {
        if (Main.m_UserData is { } data)
        {
            data.m_MyClanData.m_ClanNotice = notice;
        }

        OptionalWidgets.SetText(m_NoticeLabel, MarkupText.Escape(notice));
    }

    protected override void OnInitGUI()
    {
        SetActive(m_ClanShowHideObjs, null);
        SetActive(m_AzitShowHideObjs, null);
    }

    private static void TakeRecord(ClanData clan)
    {
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        var user = data.m_UserInfo;
        data.m_MyClanData = clan;
        if (user.m_MyClanIndex == -1 && clan.m_ClanIndex != -1)
        {
            FloatingNotice.PostText(202, MarkupText.Escape(clan.m_ClanName));
        }

        user.m_MyClanIndex = clan.m_ClanIndex;
        user.m_MyClanName = clan.m_ClanName ?? string.Empty;
    }

    /// <summary>[0] shown when <paramref name="first"/>, [1] otherwise; both hidden for null.</summary>
    private static void SetActive(SceneObject?[] pair, bool? first)
    {
        pair[0]?.SetActive(first == true);
        pair[1]?.SetActive(first == false);
    }
}
