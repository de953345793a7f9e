/*
 * Checks the territory war map window on a signed-in scene served by the dev server fixture. Each
 * test signs a room player in, waits for the lobby and then drives Main.m_AzitMapWindow and its
 * icons. The timer and balloon tests set the client's static state by hand and call the update
 * method themselves, while the reply test queues a server answer and waits for it to arrive. The
 * tab test sends touches and lets time run. Since Main is shared static state, the scene is made
 * first and disposed at the end of each test.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Data;
using Client.Wars;
using global::DevServer.Game.Wars;
using Territory = global::DevServer.Game.Wars.TerritoryCommands;

/// <summary>The territory war map: the countdown and battle texts, the icons' balloons, the map reply and the time tab.</summary>
[Collection("Client")]
public sealed class TerritoryMapTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Server times in seconds. The period lasts 900 seconds, which is 15 minutes, and only the
    /// distance from these two values matters to the timer.
    /// </summary>
    private const int Start = 1_000_000;
    private const int End = Start + 900;

    /// <summary>
    /// Before the start the rest is split into hours, minutes and seconds: 3725 = 1 * 3600 + 2 * 60
    /// + 5 gives 01:02:05. Hours do not wrap at a day, so 100000 seconds give 27:46:40. Start and
    /// End themselves both count as battle time, and one second after End the timer stands at zero.
    /// </summary>
    [Theory]
    [InlineData(Start - 3725, "01:02:05", "01:02:05")]
    [InlineData(Start - 59, "00:00:59", "00:00:59")]
    [InlineData(Start - 100000, "27:46:40", "27:46:40")]
    [InlineData(Start, "20419", "20420")]
    [InlineData(End, "20419", "20420")]
    [InlineData(End + 1, "00:00:00", "00:00:00")]
    public void The_timer_counts_down_to_the_start_and_shows_the_battle_texts_inside_the_period_ends_included(int now, string map, string tab)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var window = Main.m_AzitMapWindow!;
        (window.m_NextAzitBattleTime, window.m_NextAzitBattleEndTime) = (Start, End);
        Main.m_ServerTime = now;
        window.UpdateLeftBattleTimeLabel();

        // A text number stands for that message text.
        (map, tab) = (Text(map), Text(tab));
        // One update call writes three labels in two windows. The info window repeats the map's
        // text, while the lobby tab has a battle text of its own.
        Assert.Equal((map, tab, map), (window.m_LeftBattleTimeLabel!.PlainText, window.m_LobbyLeftTimeLabel!.PlainText, Main.m_AzitInfoWindow!.m_AzitStateLabel!.PlainText));
    }

    /// <summary>
    /// A countdown such as 01:02:05 does not parse as an int because of its colons and is returned
    /// as it is, while 20419 parses and is looked up.
    /// </summary>
    private static string Text(string value) => int.TryParse(value, out var id) ? ErrorList.GetErrorText(id) : value;

    [Fact]
    public void The_balloon_marks_the_registered_area_by_state_and_owner()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var map = Main.m_AzitMapWindow!;
        var clan = Main.m_UserData!.m_MyClanData;
        (map.m_AzitBattleUniqueIndex, clan.m_CurRegAzitBattleUniqueIndex, clan.m_CurRegAttackAzitIndex) = (5, 5, 2);
        var icon = map.m_AzitMapIcons[2]!;
        var area = Main.m_GameTableManager!.Find_AZT_Table(2)!;
        icon.SetData(area);

        // In state 1 the owner decides: without one (-1) the balloon shows, with owner 901 it
        // hides. In state 2 the same owner leaves it visible. The label's text is set even while
        // the balloon is hidden, so it is checked in each case.
        foreach (var (state, owner, shown, text) in new[] { (0, -1, true, 20412), (1, -1, true, 20413), (1, 901, false, 20413), (2, 901, true, 20413) })
        {
            (map.m_AzitBattleState, area.m_OwnerClanIndex) = (state, owner);
            icon.UpdateWindow();
            Assert.Equal(shown, icon.m_BallonTipRoot!.ActiveSelf);
            Assert.Equal(ErrorList.GetErrorText(text), icon.m_ClanStateLabel!.PlainText);
        }

        // State 2 and owner 901 still stand from the last case, so only the registration's battle
        // number, now 4 against the map's 5, can hide the balloon.
        clan.m_CurRegAzitBattleUniqueIndex = 4;
        icon.UpdateWindow();
        Assert.False(icon.m_BallonTipRoot!.ActiveSelf);
    }

    [Fact]
    public void A_clanless_player_sends_minus_1_keeps_the_registration_and_an_unknown_area_row_is_skipped()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var clan = Main.m_UserData!.m_MyClanData;
        (clan.m_CurRegAzitBattleUniqueIndex, clan.m_CurRegAttackAzitIndex) = (3, 4);
        // The answer must be queued before the window opens and asks for it. Area 99 is the row
        // the table does not know, and it must not keep area 1 from being updated.
        s.Answer("getazittableinfo", "1", Territory.MapHead(WarReplies.Period(state: 1, number: 8), 9, 9) + WarRows.Owner(1, 901, "[ff0000]Dawn") + WarRows.Owner(99, 902, "Nowhere"));

        // Before the reply the icons show what the table holds.
        var area1 = Main.m_GameTableManager!.Find_AZT_Table(1)!;
        area1.m_OwnerClanName = "Before";
        Main.m_AzitMapWindow!.OpenWindow();
        Assert.Equal("Before", Main.m_AzitMapWindow.m_AzitMapIcons[1]!.m_OwnerClanNameLabel!.PlainText);
        // The battle number goes to 8 only through the reply's head, so it serves as the sign that
        // the reply has been read.
        s.Client.Until(() => Main.m_AzitMapWindow.m_AzitBattleUniqueIndex == 8, 10, "the map reply");

        Assert.Equal("-1", Assert.Single(s.Sent("getazittableinfo")).Map["ClanIndex"]);
        Assert.Equal((3, 4), (clan.m_CurRegAzitBattleUniqueIndex, clan.m_CurRegAttackAzitIndex));
        Assert.Equal((1, CommonFuctions.strToTime("2026-01-01 10:00:00")), (Main.m_AzitMapWindow.m_AzitBattleState, Main.m_AzitMapWindow.m_NextAzitBattleTime));
        Assert.Equal((901, "[ff0000]Dawn"), (area1.m_OwnerClanIndex, area1.m_OwnerClanName));

        // Another player's name shows as plain text.
        Assert.Equal("[ff0000]Dawn", Main.m_AzitMapWindow.m_AzitMapIcons[1]!.m_OwnerClanNameLabel!.PlainText);
    }

    [Fact]
    public void Two_taps_on_the_time_tab_slide_it_in_and_out_again()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_AzitMapWindow!.OpenWindow();
        var tab = s.Client.Widget(9510);

        s.Client.Touch(9510);
        // The tab needs time to slide, so half a second passes before its position is compared, to
        // three decimals.
        s.Client.Seconds(0.5);
        Assert.Equal(AzitMapWindow.TabInX, tab.LocalPosition.X, 3);
        s.Client.Touch(9510);
        s.Client.Seconds(0.5);
        Assert.Equal(AzitMapWindow.TabOutX, tab.LocalPosition.X, 3);
    }
}
