/*
 * Checks the five-win map: icons before and after a reply, the rules for the registration balloon,
 * and the last winner's server reward. The first test goes through a real request and reply. The
 * balloon test sends nothing; it sets the battle state, the registration and the owner by hand and
 * redraws a single icon. The reward test sets the map's fields and clicks, once refused and once
 * answered. Map, area table and user data are shared through the static Main, and the signed-in
 * player is index 501 on server 1.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;
using Platform.Rendering;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using FiveWin = global::DevServer.Game.Wars.FiveWinCommands;

/// <summary>The five-win map: the last winner and the icons before and after the map reply, the balloon, and the server reward.</summary>
[Collection("Client")]
public sealed class Server5WinMapTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static Server5WinBattleMapWindow Map => Main.m_Server5WinBattleMapWindow!;

    /// <summary>
    /// The map is drawn twice, first from defaults and then from a reply, so the same labels show
    /// what the reply adds. Owner row 99 is beyond the 36 areas and must not disturb the rest.
    /// </summary>
    [Fact]
    public void Before_a_reply_server_0_won_and_every_icon_is_empty_then_the_reply_names_owners_and_the_clanless_registration()
    {
        using var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        var areas = Main.m_GameTableManager!.m_SFB!;
        Assert.Equal(36, areas.Length);
        s.AnswerFiveWin("getazittableinfo", "1", FiveWin.MapHead(WarReplies.Period(state: 0, number: 8), 2, 8, 3)
            + FiveWin.OwnerRow(1, 2, 77, "[ff0000]Rival") + FiveWin.OwnerRow(3, 0, 501, "Me") + FiveWin.OwnerRow(99, 4, 1, "Nowhere"));

        // Drawn without opening the window, so no request has gone out yet. The default winner is
        // server 0, whose name is text 333.
        Map.UpdateWindow();
        Assert.Equal(FloatingNotice.Text(20430, ErrorList.GetErrorText(333)), Map.m_LastWinServerNameLabel!.PlainText);
        Assert.All(Map.m_AzitMapIcons, i => Assert.Equal("serverempty", i!.m_BuildingSprite!.SpriteName));

        Map.OpenWindow();
        // The battle number 8 arrives with the reply, so it shows that the reply has been read.
        s.Client.Until(() => Map.m_AzitBattleUniqueIndex == 8, 10, "the map reply");
        Assert.Equal("select,UserID,UserIndex,ServerIndex", string.Join(",", Assert.Single(s.SentOnFiveWin("getazittableinfo")).Map.Keys.Take(4)));
        Assert.Equal(("501", "1"), (s.SentOnFiveWin("getazittableinfo")[0].Map["UserIndex"], s.SentOnFiveWin("getazittableinfo")[0].Map["ServerIndex"]));
        // The winner is now server 2, and 333 + 2 gives text 335.
        Assert.Equal(FloatingNotice.Text(20430, ErrorList.GetErrorText(335)), Map.m_LastWinServerNameLabel!.PlainText);

        // A player in no clan still gets the registration fields.
        var own = Main.m_UserData!.m_MyClanData;
        Assert.Equal((8, 3), (own.m_CurRegServer5WinBattleUniqueIndex, own.m_CurRegAttackServer5WinAzitIndex));

        // Another player's name as plain text, white; the own nickname yellow.
        var rival = Map.m_AzitMapIcons[1]!;
        Assert.Equal(("server2", "(" + ErrorList.GetErrorText(335) + ")", "[ff0000]Rival", "1"), (rival.m_BuildingSprite!.SpriteName, rival.m_ServerNameLabel!.PlainText, rival.m_OwnerNameLabel!.PlainText, rival.m_MapNumLabel!.PlainText));
        Assert.Equal(Color.White, rival.m_OwnerNameLabel.Color);
        // Row 3 gives server 0, while the player is on server 1. The yellow therefore follows the
        // nickname and does not need the server to match.
        Assert.Equal(new Color(1f, 1f, 0f, 1f), Map.m_AzitMapIcons[3]!.m_OwnerNameLabel!.Color);

        // An unnamed area stays empty, with no owner labels.
        var empty = Map.m_AzitMapIcons[2]!;
        Assert.Equal(("serverempty", "", ""), (empty.m_BuildingSprite!.SpriteName, empty.m_ServerNameLabel!.PlainText, empty.m_OwnerNameLabel!.PlainText));
    }

    /// <summary>
    /// The balloon belongs to the registered area of the current battle. With state 0 it shows;
    /// with state 1 it shows only where the owner index is -1, and neither 0 nor a real owner such
    /// as 9 will do.
    /// </summary>
    [Fact]
    public void The_balloon_shows_in_registration_and_on_an_ownerless_area_in_battle_but_not_on_an_unnamed_one()
    {
        using var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        // The values set next make the registration match: the map and the player both have battle
        // 5, and the registered area is 4, the one whose icon is drawn.
        var own = Main.m_UserData!.m_MyClanData;
        (Map.m_AzitBattleUniqueIndex, own.m_CurRegServer5WinBattleUniqueIndex, own.m_CurRegAttackServer5WinAzitIndex) = (5, 5, 4);
        var area = Main.m_GameTableManager!.Find_SFB_Table(4)!;
        var icon = Map.m_AzitMapIcons[4]!;

        // An area no reply has named keeps owner user 0: in battle its balloon hides.
        foreach (var (state, user, shown, text) in new[] { (0, 0, true, 20412), (1, 0, false, 20412), (1, -1, true, 20413), (1, 9, false, 20413) })
        {
            (Map.m_AzitBattleState, area.m_OwnerUserIndex) = (state, user);
            icon.SetData(area);
            Assert.Equal(shown, icon.m_BallonTipRoot!.ActiveSelf);
            // The label changes only when the balloon shows. The second case hides it and still
            // reads 20412 from the first, and the fourth keeps 20413 from the third, so the order
            // of the cases matters.
            Assert.Equal(ErrorList.GetErrorText(text), icon.m_ClanStateLabel!.PlainText);
        }

        own.m_CurRegServer5WinBattleUniqueIndex = 4;
        icon.UpdateWindow();
        Assert.False(icon.m_BallonTipRoot!.ActiveSelf);
    }

    /// <summary>
    /// The battle state alone decides between the two clicks: 1 is refused on the client with text
    /// 319, and 0 sends the request.
    /// </summary>
    [Fact]
    public void The_server_reward_is_refused_in_battle_and_asked_for_otherwise_its_total_read_as_64_bit()
    {
        using var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        (Map.m_AzitBattleState, Map.m_LastWinServerIndex, Map.m_AzitBattleUniqueIndex) = (1, 2, 8);
        Map.ClickServerRewardBtn();
        // Frames pass first, so a request sent by mistake would be seen by the check below.
        s.Client.Frames(3);
        Assert.Equal(ErrorList.GetErrorText(319), s.Client.Notices[^1]);
        Assert.Empty(s.Sent("getserver5winbattleserverreward"));

        s.Answer("getserver5winbattleserverreward", "1", WarRows.Paid("u", 3_000_000_000));
        Map.m_AzitBattleState = 0;
        Map.ClickServerRewardBtn();
        // Three billion is above 2,147,483,647, so a 32-bit read could not produce this total.
        s.Client.Until(() => Main.m_UserData!.m_JewelController.GetValue() == 3_000_000_000L, 10, "the reward's total");
        var sent = Assert.Single(s.Sent("getserver5winbattleserverreward")).Map;
        Assert.Equal("select,UserID,ServerIndex,OwnerServerIndex,AzitBattleUniqueIndex", string.Join(",", sent.Keys.Take(5)));
        // The request names the player's own server 1, the winning server 2 and battle 8. The last
        // two come from the map fields set at the top, so those must be filled before the click.
        Assert.Equal(("1", "2", "8"), (sent["ServerIndex"], sent["OwnerServerIndex"], sent["AzitBattleUniqueIndex"]));
    }
}
