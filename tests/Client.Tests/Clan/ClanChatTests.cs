/*
 * Checks the chat line on its own and the clan chat window's polling. The line tests attach a
 * ClanChatLine to the chat window's object, give it data and read the result, with the message box
 * manager's stored user ID showing whether a ban was asked for. The polling test opens, closes and
 * reopens the chat and counts the requests sent, so its steps depend on their order.
 */
namespace Client.Tests.Clan;

using Client.Core;
using Client.Social.Chats;
using Client.Ui;

/// <summary>The chat line's colour tags and ban buttons, and the clan chat's first and later openings.</summary>
[Collection("Client")]
public sealed class ClanChatTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData("[FF00aa]Hi[-] [12345]", false, "Hi[-] [12345]", "")]
    [InlineData("[ff00aa]Hi[-] [12345]", true, "Hi [12345]", "[ff00aa]Hi[-]")]
    public void Colour_tags_go_unless_coloured_chat_is_on(string message, bool colour, string plain, string tags)
    {
        var shown = ClanChatLine.Shown(message, colour);

        // [12345] survives in both cases because it is no colour tag. With colour off the closing
        // [-] remains as readable text; with colour on, Strip removes it as markup.
        Assert.Equal(plain, Platform.Ui.Markup.Strip(shown));
        Assert.StartsWith(tags, shown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("")]
    [InlineData(null)]
    public void A_line_without_a_writer_ignores_both_ban_buttons(string? writer)
    {
        var line = Main.m_ChatWindow!.SceneObject.AddComponent<ClanChatLine>();
        line.SetData(new ChatData { m_UserID = writer, m_ClanIndex = 3, m_Message = "hi" });

        line.ClickBanBtn();
        line.ClickServerBanBtn();

        Assert.Null(Main.m_MessageBoxManager!.m_BanChatUserID);
    }

    [Fact]
    public void A_writer_s_line_asks_to_ban_them()
    {
        var line = Main.m_ChatWindow!.SceneObject.AddComponent<ClanChatLine>();
        line.UpdateData(new ItemCellData { m_pClanChatData = new ChatData { m_UserID = "u-9", m_Message = "spam" } });

        line.ClickBanBtn();

        Assert.Equal("u-9", Main.m_MessageBoxManager!.m_BanChatUserID);
    }

    [Fact]
    public void The_first_opening_asks_the_last_day_at_once_and_later_ones_restart_the_poll()
    {
        _s.Answer("getclanchat", "1", string.Empty);
        var chat = Main.m_Clan_ClanChatting_Window!;
        var now = Main.m_ServerTime;

        Main.m_ChatWindow!.ClickClanChat();
        // The first request reaches back 86400 seconds, cut to whole seconds: a server time of
        // 100000.7 would give 13600.
        Assert.Equal((long)Math.Truncate(now - 86400), chat.m_LastMessageTime);
        _s.Client.Seconds(1);
        _s.Settle();
        var first = _s.Sent("getclanchat").Count;
        // The poll may or may not fire again within this second, so the later checks compare with
        // this count instead of a fixed one.
        Assert.InRange(first, 1, 2);
        Assert.Equal(["select", "UserID", "ClanIndex", "LastMessageTime", "UserIDLoginKey", "LoginKey"], _s.Sent("getclanchat")[0].Map.Keys);

        chat.CloseWindow();
        _s.Client.Seconds(12);
        Assert.Equal(first, _s.Sent("getclanchat").Count);

        // A recognisable value: if a later opening went back to the last day as the first does,
        // the 5 would be overwritten.
        chat.m_LastMessageTime = 5;
        Main.m_ChatWindow.ClickClanChat();
        _s.Client.Frames(2);
        _s.Settle();
        Assert.Equal(5, chat.m_LastMessageTime);
        Assert.Equal(first + 1, _s.Sent("getclanchat").Count);
        Assert.Equal("5", _s.Sent("getclanchat")[^1].Map["LastMessageTime"]);
    }
}
