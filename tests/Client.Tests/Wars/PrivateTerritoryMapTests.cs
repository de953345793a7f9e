/*
 * Checks the private territory map: what a map reply writes into the user's data, the area table
 * and the icons, and how the timer text reaches two windows. The first test sends two replies in
 * turn through a signed-in scene and compares the icons after each. The second sends none; it
 * swaps the area table and sets the server time by hand, then calls the update methods directly.
 * Table and windows are reached through the static Main, so a changed table has to be put back.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Data;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using Private = global::DevServer.Game.Wars.PrivateCommands;

/// <summary>The private territory map: owners by name, the player's own registration mark, today's wins and the eight icons.</summary>
[Collection("Client")]
public sealed class PrivateTerritoryMapTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static PrivateAzitMapWindow Map => Main.m_PrivateAzitMapWindow!;

    /// <summary>
    /// The first reply carries owner rows and the second only the head. Comparing the two shows
    /// that owners stay in the table until a row replaces them, while the head's values change each
    /// time.
    /// </summary>
    [Fact]
    public void A_clanless_player_sends_minus_1_and_the_reply_marks_the_registered_area_and_owners_by_name()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // Area 99 lies beyond the eight icons, so this row checks that an unknown area does not
        // upset the reading of the others.
        s.Answer("getprivateazittableinfo", "1", Private.MapHead(WarReplies.Period(state: 0, number: 8), 8, 2, 3)
            + WarRows.Owner(1, 17, "Newcomer") + WarRows.Owner(3, 18, "[ff0000]Rex") + WarRows.Owner(99, 19, "Nowhere"));
        Map.OpenWindow();
        // The battle number doubles as the sign that a reply was read. The second reply uses 9, so
        // the first one's 8 cannot satisfy the later wait.
        s.Client.Until(() => Map.m_AzitBattleUniqueIndex == 8, 10, "the map reply");

        Assert.Equal("-1", Assert.Single(s.Sent("getprivateazittableinfo")).Map["ClanIndex"]);
        var own = Main.m_UserData!.m_MyClanData;
        // The pair comes from the reply's head. It matches the map's current battle 8 and names
        // area 2, which is why icon 2 has the balloon below.
        Assert.Equal((8, 2), (own.m_CurRegPrivateAzitBattleUniqueIndex, own.m_CurRegAttackPrivateAzitIndex));
        Assert.Equal(FloatingNotice.Text(20427, 3), s.Client.Label(12204));

        // The registered area carries the balloon; the player's own area is yellow, another's name is plain text.
        var icons = Map.m_AzitMapIcons;
        Assert.Equal((true, ErrorList.GetErrorText(20412)), (icons[2]!.m_BallonTipRoot!.ActiveSelf, icons[2]!.m_ClanStateLabel!.PlainText));
        Assert.False(icons[1]!.m_BallonTipRoot!.ActiveSelf);
        Assert.Equal(("Newcomer", WarColors.Own), (icons[1]!.m_OwnerClanNameLabel!.PlainText, icons[1]!.m_OwnerClanNameLabel!.Color));
        Assert.Equal(("[ff0000]Rex", Platform.Rendering.Color.White), (icons[3]!.m_OwnerClanNameLabel!.PlainText, icons[3]!.m_OwnerClanNameLabel!.Color));
        // Area indexes count from 0 and the shown names from 1, so index 2 reads as land 3.
        Assert.Equal(("ui_personalworld_2", "Lv.120 Private Land 3"), (icons[2]!.m_BuildingSprite!.SpriteName, icons[2]!.m_NameLabel!.PlainText));

        // A reply of row 0 alone keeps the owners and shows the day's wins.
        s.Answer("getprivateazittableinfo", "1", Private.MapHead(WarReplies.Period(state: 1, number: 9), 9, 2, 5));
        Map.OpenWindow();
        s.Client.Until(() => Map.m_AzitBattleUniqueIndex == 9, 10, "the second map reply");
        Assert.Equal((17, "Newcomer"), (Main.m_GameTableManager!.Find_PAZ_Table(1)!.m_OwnerUserIndex, icons[1]!.m_OwnerClanNameLabel!.PlainText));
        Assert.Equal(FloatingNotice.Text(20427, 5), s.Client.Label(12204));
        // The period's state went from 0 to 1, and the balloon's text changes with it from 20412
        // to 20413.
        Assert.Equal(ErrorList.GetErrorText(20413), icons[2]!.m_ClanStateLabel!.PlainText);
    }

    /// <summary>
    /// With ten table rows, the two beyond the last icon must be left out and not overrun the icon
    /// array.
    /// </summary>
    [Fact]
    public void Ten_rows_draw_eight_icons_and_the_timer_writes_the_area_window_state()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var tables = Main.m_GameTableManager!;
        var shipped = tables.m_PAZ!;
        Assert.Equal(PrivateAzitMapWindow.AreaCount, shipped.Length);
        tables.m_PAZ = [.. Enumerable.Range(0, 10).Select(i => new PrivateAzitTable { m_Index = i, m_AzitMonsterLevel = 40, m_Name = ["", "Land " + i, "", ""] })];
        // The table outlives this block, so the finally restores the shipped rows even if the
        // check fails; the timer part below then runs on the normal table.
        try
        {
            Map.UpdateWindow();
            Assert.Equal(Enumerable.Range(0, 8), Map.m_AzitMapIcons.Select(i => i!.m_pPAZ!.m_Index));
        }
        finally
        {
            tables.m_PAZ = shipped;
        }

        (Map.m_NextAzitBattleTime, Map.m_NextAzitBattleEndTime) = (1000, 1900);
        // 3725 seconds before the start is 3600 + 2 × 60 + 5, shown as 01:02:05. At 1900, exactly
        // the end time, the closing text already applies.
        foreach (var (now, text) in new[] { (1000 - 3725, "01:02:05"), (1900, ErrorList.GetErrorText(20419)) })
        {
            Main.m_ServerTime = now;
            Map.UpdateLeftBattleTimeLabel();
            // One call on the map has to write both labels, so the area window shows the same
            // state without a timer call of its own.
            Assert.Equal((text, text), (Map.m_LeftBattleTimeLabel!.PlainText, Main.m_PrivateAzitInfoWindow!.m_AzitStateLabel!.PlainText));
        }
    }
}
