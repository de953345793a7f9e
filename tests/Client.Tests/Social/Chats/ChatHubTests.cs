/*
 * Checks the chat hub as the frame around the normal, clan and server chats: which tab it shows,
 * when polling stops, and how a ban runs. A ban starts at a chat line, is confirmed in a message
 * box and goes out on the main layer for the normal chat or on the five-win layer for the server
 * chat. The replies are handled in different places too, by the hub for the normal chat and by the
 * server chat window for its own.
 */
using DevServer;

namespace Client.Tests.Social.Chats;

using Client.Core;
using Client.Social.Chats;
using Client.Ui;

/// <summary>The chat hub's tabs and the ban of a chat writer on both layers.</summary>
[Collection("Client")]
public sealed class ChatHubTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ChatPlayer);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Opening_shows_the_normal_tab_whatever_was_shown_last_and_closing_stops_every_poll()
    {
        _s.ChatHub.OpenWindow();
        // This touch moves to the server tab, so the reopening below has another tab to come back
        // from.
        _s.Client.Touch(8412);
        _s.SettleLayers();
        Assert.Equal((false, true), (_s.Normal.m_isVisible, _s.ServerChat.m_isVisible));
        _s.ChatHub.CloseWindow();
        _s.ChatHub.OpenWindow();

        Assert.Equal((true, false, false), (_s.Normal.m_isVisible, _s.ClanChat.m_isVisible, _s.ServerChat.m_isVisible));
        Assert.Equal([true, false, false], _s.ChatHub.m_TabToggles.Select(t => t!.Value));
        Assert.True(_s.ChatHub.m_AutoScrollToggle!.m_isEnable);
        _s.ChatHub.CloseWindow();
        _s.SettleLayers();
        var sent = _s.Server.Requests.Count;
        // Twelve seconds is longer than the chats' ten-second poll interval, so a poll still
        // running would raise the count.
        _s.Client.Seconds(12);
        Assert.Equal(sent, _s.Server.Requests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ban_asks_with_the_line_and_its_yes_bans_on_the_chat_s_own_layer(bool server)
    {
        _s.ChatHub.OpenWindow();
        if (server)
        {
            _s.Client.Touch(8412);
        }

        _s.SettleLayers();
        ChattingWindow chat = server ? _s.ServerChat : _s.Normal;
        var cell = chat.m_Grid!.Cells.Select(c => c.GetComponent<ClanChatLine>()!).First(c => c.SceneObject.ActiveSelf);
        var line = cell.m_pClanChatData!;
        if (server)
        {
            cell.ClickServerBanBtn();
        }
        else
        {
            cell.ClickBanBtn();
        }

        _s.Client.Frames(2);
        Assert.Contains(line.m_Message!, _s.Client.Label(1304), StringComparison.Ordinal);
        // The box with the line's text is open at this point, and this touch is its yes; the ban
        // is sent only then.
        _s.Client.Touch(1301);
        _s.SettleLayers();

        var ban = Assert.Single(_s.Sent("banchat", server ? ServerLayer.FiveWin : ServerLayer.Main));
        Assert.Equal(line.m_UserID, ban.Map["BanUserID"]);
        Assert.Contains(ErrorList.GetErrorText(267), _s.Notices);
        // A ban in the normal chat closes the whole hub, while one in the server chat closes just
        // that chat and leaves the hub open.
        Assert.Equal((server, false), (_s.ChatHub.m_isVisible, _s.ServerChat.m_isVisible));
    }

    [Theory]
    [InlineData(false, "2", "u`&", true)]
    [InlineData(true, "2", "u`&", true)]
    [InlineData(false, "1", "", true)]
    [InlineData(true, "1", "", true)]
    public void A_refused_ban_or_one_without_rows_keeps_the_chat_open(bool server, string result, string payload, bool open)
    {
        _s.ChatHub.OpenWindow();
        if (server)
        {
            _s.ChatHub.ClickServerChat();
        }

        // The reply goes straight to the handler. Result 2 is a refusal with a notice, and result
        // 1 with an empty payload must pass without the success notice.
        var reply = server ? _s.ServerChat.RES_banchat(result, payload) : _s.ChatHub.RES_banchat(result, payload);

        Assert.Equal(result, reply);
        Assert.Equal(open, server ? _s.ServerChat.m_isVisible : _s.ChatHub.m_isVisible);
        var notices = _s.Notices;
        if (result == "2")
        {
            Assert.Contains(server ? FixedTexts.OnlyOnce : ErrorList.GetErrorText(115), notices);
        }
        else
        {
            Assert.DoesNotContain(ErrorList.GetErrorText(267), notices);
        }
    }
}
