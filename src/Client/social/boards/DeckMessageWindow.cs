using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Boards;

using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// Shares the current party with a message. The cells show the party of the opening; the post carries the party
/// of the press.
/// </summary>
[Button(13807, nameof(CloseWindow))]
public class DeckMessageWindow : GameWindow
{
    /// <summary>One card per party slot 0 to 3.</summary>
    [Widget(13801)]
    public InnCharListSlot?[] m_CharSlot = new InnCharListSlot?[PartySummaryText.PartySize];

    [Widget(13805)]
    public InputField? m_NoticeInput;

    protected override int MainPanelID => 13800;

    public void OpenWindow()
    {
        UpdateWindow();
        ShowWindow();
    }

    public void UpdateWindow()
    {
        for (var i = 0; i < m_CharSlot.Length; i++)
        {
            m_CharSlot[i]?.SetData(Main.m_CharacterManager?.GetCharacter(i));
        }
    }

    [Button(13806)]
    public void ClickSendBtn()
    {
        var text = m_NoticeInput?.Text ?? string.Empty;
        if (!NoticePostRule.Allows(text) || Main.m_CharacterManager is null)
        {
            return;
        }

        m_NoticeInput?.SetText(string.Empty, notify: false);
        StartRoutine(REQ_adddecknotice(text));
    }

    /// <summary>The post with the current party's positions and heroes.</summary>
    public IEnumerator REQ_adddecknotice(string _Message)
    {
        if (Main.m_CharacterManager is not { } party)
        {
            return RequestRoad.Refuse("Request 'adddecknotice' was not sent: there is no party.");
        }

        var user = Main.m_UserData?.m_UserInfo;
        return RequestRoad.Run(
            RequestRoad.Create("adddecknotice", RequestLayer.FiveWin)
                .Add("NoticeType", 0)
                .Add("UserNickName", user?.m_NickName ?? string.Empty)
                .Add("BattleRating", (user?.m_BattleRating ?? 0).ToString(CultureInfo.InvariantCulture))
                .Add("Message", _Message)
                .Add("CurSelectedChar", party.GetCurSelectedCharString())
                .Add("Char4Infos", party.GetChar4Infos())
                .Add("ServerIndex", Main.m_UserData?.m_SelectedServerIndex ?? 0),
            RequestPolicy.Waiting);
    }

    /// <summary>"1" closes the pop-up; the board is not reloaded.</summary>
    public string RES_adddecknotice(string _Result, string _text)
    {
        if (ReplyReader.Succeeded(_Result))
        {
            CloseWindow();
        }

        return _Result;
    }
}
