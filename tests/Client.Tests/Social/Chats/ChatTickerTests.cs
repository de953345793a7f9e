/*
 * Checks the ticker that shows single chat lines outside the chat windows. It polls every 30
 * seconds, taking the normal and the clan chat in turn, and shows a received line for 3 seconds.
 * Tests either let time pass with Step and read the recorded polls, or hand a reply to a RES_
 * method and look at the line and the event flag.
 */
using DevServer;

namespace Client.Tests.Social.Chats;

using Client.Core;
using Chat = global::DevServer.Game.Chats.ChatCommands;

/// <summary>The chat ticker: its 30 s polls, the option that pauses it, the line it shows and the event flag.</summary>
[Collection("Client")]
public sealed class ChatTickerTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ChatPlayer with { ClanMember = true });

    public ChatTickerTests()
    {
        // The option has to be on for the ticker to poll, so it is set before the start.
        Option(true);
        _s.Ticker.ShowStart();
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_clan_member_polls_normal_then_clan_every_30_s_and_an_open_chat_skips_its_poll()
    {
        // The turns fall at about 30, 60, 90, 120 and 150 seconds. The first three send normal,
        // clan and normal; the fourth is the clan's while its chat is open, and the fifth the
        // normal chat's while that one is open, so both send nothing.
        Step(29.5);
        Assert.Empty(Polls());

        Step(1);
        Step(30);
        _s.ClanChat.m_isVisible = true;
        Step(30);
        Step(30);
        _s.ClanChat.m_isVisible = false;
        _s.Normal.m_isVisible = true;
        Step(30);

        Assert.Equal(["getnormalchat2", "getclanchat2", "getnormalchat2"], Polls());
        var clan = _s.Sent("getclanchat2")[0].Map;
        Assert.Equal(["select", "UserID", "ClanIndex", "LastMessageTime", "UserIDLoginKey", "LoginKey"], clan.Keys);
        Assert.Equal(Main.m_UserData!.m_UserInfo.m_MyClanIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), clan["ClanIndex"]);
    }

    [Fact]
    public void With_the_option_off_nothing_is_sent_and_the_shown_line_stays()
    {
        _s.Ticker.RES_getclanchat2("1", Chat.ClanLine(1, 5, "[Clan] A: hi"));
        Option(false);

        // This is time for two polls and far more than the line's 3 seconds, so the option must
        // halt the display timer as well as the polls.
        Step(65);

        Assert.Empty(Polls());
        Assert.True(_s.Ticker.m_isVisible);
        Option(true);
        Step(3.1);
        Assert.False(_s.Ticker.m_isVisible);
    }

    [Fact]
    public void A_normal_reply_shows_its_first_row_sets_the_event_flag_and_a_new_reply_restarts_the_3_s()
    {
        var t = (long)Main.m_ServerTime;
        _s.Ticker.RES_getnormalchat2("1", Chat.FlaggedLine("u1", t + 9, "Ann: newest", eventTime: true) + Chat.FlaggedLine("u2", t + 8, "Bob: older", eventTime: true));
        Assert.Equal(("Ann: newest", 1, true, t + 9), (_s.Ticker.m_CurChatLine!.m_pClanChatData!.m_Message, Main.m_UserData!.m_isEventTime, Main.m_LobbyWindowManager!.m_EventTimeRoot!.ActiveSelf, _s.Ticker.m_LastNorMessageTime));
        Assert.Equal(30f, _s.Ticker.m_ChatUpdateLeftTime);

        Step(2);
        // A clan reply shows its last row, whereas the normal reply above showed its first.
        _s.Ticker.RES_getclanchat2("1", Chat.ClanLine(1, t + 1, "[Clan] A: first") + Chat.ClanLine(1, t + 2, "[Clan] B: last"));
        // Four seconds have now passed since the first line, which would be gone without the
        // restart; 1.1 seconds more take the second line past its own 3.
        Step(2);
        Assert.Equal(("[Clan] B: last", true), (_s.Ticker.m_CurChatLine.m_pClanChatData!.m_Message, _s.Ticker.m_isVisible));
        Step(1.1);
        Assert.False(_s.Ticker.m_isVisible);

        _s.Ticker.RES_getnormalchat2("1", Chat.FlaggedLine("u1", t + 10, "Ann: later", eventTime: false));
        Assert.Equal((0, false), (Main.m_UserData.m_isEventTime, Main.m_LobbyWindowManager.m_EventTimeRoot.ActiveSelf));
        _s.Ticker.RES_getnormalchat2("1", string.Empty);
        Assert.Equal(0, Main.m_UserData.m_isEventTime);
    }

    private static void Option(bool on) => Main.m_OptionWindow!.m_OptionLines[(int)OptionTypeIndex.RealTimeChat]!.SetIntValue(on ? 1 : 0);

    private string[] Polls() =>
        [.. _s.Server.Requests.Snapshot().Where(r => r.Layer == ServerLayer.Main && r.Command is "getnormalchat2" or "getclanchat2").Select(r => r.Command!)];

    private void Step(double seconds)
    {
        _s.Client.Seconds(seconds);
        _s.SettleLayers();
    }
}
