using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Chats;

using Client.Core;
using Client.Ui;

/// <summary>
/// The chat hub: the normal, clan and server chats as three tabs, one open at a time (the normal one on every
/// opening), and the auto-scroll line the chats read. Closing the hub closes all three, so every poll stops.
/// </summary>
[Button(8401, nameof(CloseWindow))]
public class ChatWindow : GameWindow
{
    public const int UnknownUserText = 115;
    public const int TabCount = 3;

    /// <summary>On at start-up; the player's later choice lasts until the application quits and is not stored.</summary>
    [Widget(8402)]
    public OptionLine? m_AutoScrollToggle;

    /// <summary>The tab toggles and buttons: 0 normal, 1 clan, 2 server.</summary>
    [Widget(8410)]
    public Toggle?[] m_TabToggles = new Toggle?[TabCount];
    [Widget(8410)]
    public Button?[] m_TabBtns = new Button?[TabCount];

    public override bool OpensInBattle => true;

    protected override int MainPanelID => 8400;

    private static ChattingWindow?[] Chats => [Main.m_NormalChatting_Window, Main.m_Clan_ClanChatting_Window, Main.m_ServerChatting_Window];

    public void OpenWindow()
    {
        // The hub first, then its chat inside it.
        ShowWindow();
        Show(0);
        for (var i = 0; i < TabCount; i++)
        {
            m_TabToggles[i]?.Set(i == 0, notify: false);
        }
    }

    public override void CloseWindow()
    {
        foreach (var chat in Chats)
        {
            chat?.CloseWindow();
        }

        base.CloseWindow();
    }

    // The toggles follow the touch; only the opening sets them.
    [Button(8410)]
    public void ClickNormalChat() => Show(0);

    [Button(8411)]
    public void ClickClanChat() => Show(1);

    [Button(8412)]
    public void ClickServerChat() => Show(2);

    /// <summary>Hides a player's lines from the normal and clan chats: "banchat" on the main layer.</summary>
    public IEnumerator REQ_banchat(string _BanChatUserID) => ChatBan.Request(_BanChatUserID);

    /// <summary>"1" closes the hub; "2" tells the ban is refused.</summary>
    public string RES_banchat(string _Result, string _text) =>
        ChatBan.Reply(_Result, _text, ErrorList.GetErrorText(UnknownUserText), CloseWindow);

    protected override void OnInitGUI() => m_AutoScrollToggle?.SetIntValue(1);

    private static void Show(int tab)
    {
        var chats = Chats;
        for (var i = 0; i < chats.Length; i++)
        {
            if (i != tab)
            {
                chats[i]?.CloseWindow();
            }
        }

        chats[tab]?.OpenWindow();
    }
}
