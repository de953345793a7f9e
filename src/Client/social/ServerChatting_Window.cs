using System.Collections;

namespace Client.Social;

using Client.Ui;

/// <summary>The server chat.</summary>
public class ServerChatting_Window : GameWindow
{
    protected override int MainPanelID => 13300;

    /// <summary>Hides a player's lines: posts "banchat" on the main layer (its reply goes to the chat window).</summary>
    public IEnumerator REQ_banchat(string _BanChatUserID) => ChatBan.Request(_BanChatUserID);
}
