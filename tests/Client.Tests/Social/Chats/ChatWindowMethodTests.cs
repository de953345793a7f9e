/*
 * Checks opening and closing of the chat hub on a bare scene, where a test registers just the
 * chats it needs and puts them on the static Main for the hub to find.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Chats;

using Client.Data;
using Client.Social.Chats;

/// <summary>ChatWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class ChatWindowMethodTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var normal = Main.m_NormalChatting_Window = s.Window<NormalChatting_Window>();
        var server = Main.m_ServerChatting_Window = s.Window<ServerChatting_Window>();
        // Both start visible, so the check passes only if closing the hub hides them.
        normal.m_isVisible = server.m_isVisible = true;
        s.Window<ChatWindow>().CloseWindow();
        Assert.False(normal.m_isVisible || server.m_isVisible);
    }

    [Fact]
    public void OpenWindow()
    {
        using var s = new RegistryScene();
        Main.m_Clan_ClanChatting_Window = s.Add<Clan_ClanChatting_Window>();
        Main.m_ServerChatting_Window = s.Add<ServerChatting_Window>();
        // These two stand for tabs left open earlier; opening the hub must hide them.
        Main.m_Clan_ClanChatting_Window.m_isVisible = Main.m_ServerChatting_Window.m_isVisible = true;
        var chat = s.Add<ChatWindow>();
        chat.OpenWindow();
        Assert.Equal((true, false, false), (chat.m_isVisible, Main.m_Clan_ClanChatting_Window.m_isVisible, Main.m_ServerChatting_Window.m_isVisible));
    }
}
