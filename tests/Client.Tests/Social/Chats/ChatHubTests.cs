using DevServer;

namespace Client.Tests.Social.Chats;

using Client.Core;
using Client.Social.Chats;
using Client.Ui;

/// <summary>The chat hub's tabs and the ban of a chat writer on both layers.</summary>
[Collection("Client")]
public sealed class ChatHubTests : IDisposable
{
    private readonly ChatScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Opening_shows_the_normal_tab_whatever_was_shown_last_and_closing_stops_every_poll()
    {
        _s.Hub.OpenWindow();
        _s.Scene.Client.Touch(8412);
        _s.Settle();
        Assert.Equal((false, true), (_s.Normal.m_isVisible, _s.Server.m_isVisible));
        _s.Hub.CloseWindow();
        _s.Hub.OpenWindow();

        Assert.Equal((true, false, false), (_s.Normal.m_isVisible, _s.Clan.m_isVisible, _s.Server.m_isVisible));
        Assert.Equal([true, false, false], _s.Hub.m_TabToggles.Select(t => t!.Value));
        Assert.True(_s.Hub.m_AutoScrollToggle!.m_isEnable);
        _s.Hub.CloseWindow();
        _s.Settle();
        var sent = _s.Scene.Server.Requests.Count;
        _s.Scene.Client.Seconds(12);
        Assert.Equal(sent, _s.Scene.Server.Requests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ban_asks_with_the_line_and_its_yes_bans_on_the_chat_s_own_layer(bool server)
    {
        _s.Hub.OpenWindow();
        if (server)
        {
            _s.Scene.Client.Touch(8412);
        }

        _s.Settle();
        ChattingWindow chat = server ? _s.Server : _s.Normal;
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

        _s.Scene.Client.Frames(2);
        Assert.Contains(line.m_Message!, _s.Scene.Client.Label(1304), StringComparison.Ordinal);
        _s.Scene.Client.Touch(1301);
        _s.Settle();

        var ban = Assert.Single(_s.Sent("banchat", server ? ServerLayer.FiveWin : ServerLayer.Main));
        Assert.Equal(line.m_UserID, ban.Map["BanUserID"]);
        Assert.Contains(ErrorList.GetErrorText(267), _s.Scene.Notices);
        Assert.Equal((server, false), (_s.Hub.m_isVisible, _s.Server.m_isVisible));
    }

    [Theory]
    [InlineData(false, "2", "u`&", true)]
    [InlineData(true, "2", "u`&", true)]
    [InlineData(false, "1", "", true)]
    [InlineData(true, "1", "", true)]
    public void A_refused_ban_or_one_without_rows_keeps_the_chat_open(bool server, string result, string payload, bool open)
    {
        _s.Hub.OpenWindow();
        if (server)
        {
            _s.Hub.ClickServerChat();
        }

        var reply = server ? _s.Server.RES_banchat(result, payload) : _s.Hub.RES_banchat(result, payload);

        Assert.Equal(result, reply);
        Assert.Equal(open, server ? _s.Server.m_isVisible : _s.Hub.m_isVisible);
        var notices = _s.Scene.Notices;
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
