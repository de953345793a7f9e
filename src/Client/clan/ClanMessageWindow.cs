using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Net;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// The mail pop-up to a clan member or a friend, with an optional gift of rubies; both inputs keep their text
/// between openings. The client does not compare the gift with the player's rubies: the server does.
/// </summary>
[Button(5635, nameof(CloseWindow))]
public class ClanMessageWindow : GameWindow
{
    /// <summary>Shown for a gift that is negative or no whole number; nothing is sent then.</summary>
    public const string GiftErrorText = "ruby error";

    public FriendData? m_pFriendData;

    [Widget(5631)]
    public Label? m_NameLabel;
    [Widget(5632)]
    public InputField? m_MessageInput;
    [Widget(5633)]
    public InputField? m_GiftInput;

    protected override int MainPanelID => 5630;

    public void OpenWindow(FriendData pFriendData)
    {
        m_pFriendData = pFriendData;
        OptionalWidgets.SetText(m_NameLabel, MarkupText.Escape(pFriendData?.m_UserName));
        ShowWindow();
    }

    [Button(5634)]
    public void ClickSendBtn()
    {
        if (ClanText.TextToSend(m_MessageInput) is not { } message)
        {
            return;
        }

        // A gift that is no whole number from 0 up sends nothing; the one gift error text names both.
        if (ReadGift(m_GiftInput?.Text) is not (>= 0 and var gift))
        {
            FloatingNotice.Post(GiftErrorText);
            return;
        }

        if (m_pFriendData?.m_UserID is { } receiver)
        {
            StartRoutine(REQ_sendmail(receiver, message, gift));
        }
    }

    /// <summary>The gift as typed: empty is 0; null for a text that is not a whole number or one beyond 32 bits.</summary>
    public static int? ReadGift(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var gift) ? gift : null;
    }

    public IEnumerator REQ_sendmail(string FriendUserID, string Message, int PresentJewelCnt) =>
        RequestRoad.Run(
            RequestRoad.Create("sendmail").Add("FriendUserID", FriendUserID).Add("Message", Message).Add("PresentJewelCnt", PresentJewelCnt),
            RequestPolicy.Waiting);

    /// <summary>"1": per row the player's ruby total after the gift [1] (64-bit, like every total), 148, and the pop-up closes.</summary>
    public string RES_sendmail(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var jewels in ReplyReader.ReadAll(_text, static (r, i) => r.Long(i, 1)))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            FloatingNotice.PostText(148);
            CloseWindow();
        }

        return _Result;
    }
}
