/*
 * Checks the infinity dungeon's ranking requests, its start and end, and how it takes refused,
 * failed or malformed replies. A run passes from the dungeon window to the party window, through a
 * question box into the room, and from the result window back to the tab. Most steps run against
 * the dev server, while s.Answer puts a scripted reply in place of the server's where a test needs
 * exact content. Replies arrive over several frames, so the tests wait on a condition before they
 * assert. PartyOf must put a hero in the deck before a stage is entered.
 */
using Client.Tests.DevServer;
using Client.Tests.Net.Layers;
using Client.Tests.Support;

namespace Client.Tests.Modes.Dungeons;

using Client.Core;
using Client.Modes;
using Client.Modes.Dungeons;
using Client.Stage;
using global::DevServer.Game.Dungeons;

/// <summary>The infinity dungeon against the dev server: the ranking on every opening, a run from the party window to the result and back.</summary>
[Collection("Client")]
public sealed class InfinityDungeonTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static InfinityDungeonWindow Window => Main.m_InfinityDungeonWindow!;

    /// <summary>
    /// The two openings send one request each, however close together. After 2.5 s the first
    /// refresh is sent, and the clicks made at once and 1 s later are dropped. The last touch comes
    /// 2.5 s after the sent refresh and makes the fourth request. It is only 1.5 s after the
    /// dropped click, so a dropped click must not restart the 2 s wait.
    /// </summary>
    [Fact]
    public void Every_opening_asks_for_the_ranking_and_a_refresh_within_2_s_of_the_last_is_ignored()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();

        Main.m_ArenaWindow!.OpenWindow(ArenaWindowOpenType.InfinityDungeon);
        s.Client.Until(() => Window.Ranking.m_RankingList.Count > 16, 10, "the ranking");
        Window.OpenWindow();
        s.Client.Until(() => s.Sent("infinitydungeonranking").Count == 2, 10, "the second opening's request");

        s.Client.Seconds(2.5);
        Window.ClickListReflash();
        Window.ClickListReflash();
        s.Client.Seconds(1);
        Window.ClickListReflash();
        s.Client.Seconds(1.5);
        s.Client.Touch(8353);
        s.Client.Frames(3);

        Assert.Equal(4, s.Sent("infinitydungeonranking").Count);
        Assert.Equal("0", s.Client.Label(8354));
        Assert.Equal(Window.Ranking.m_RankingList.Count, Window.m_InfinityDungeonBossData.m_iTotalCnt);
    }

    [Fact]
    public void A_run_goes_from_the_start_button_through_the_room_to_the_result_and_back_to_the_tab()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_ArenaWindow!.OpenWindow(ArenaWindowOpenType.InfinityDungeon);
        s.Client.Until(() => Window.Ranking.m_RankingList.Count > 0, 10, "the ranking");

        s.Client.Touch(8357);
        var party = PartyOf(s);
        Assert.True(party.m_isVisible);
        Assert.Equal((StageType.InfinityDungeon, 0, 101, 30), (party.m_StageType, party.m_pSST!.m_iMGT_Index, party.m_pSST.m_UseMapIndex, party.m_pSST.m_iMonsterLevel));

        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Room.GetState() is GAMEROOMSTATE.INTRO or GAMEROOMSTATE.PLAYING, 20, "the run");

        var start = s.Sent("startinfinitydungeon");
        // Joining the keys checks their order as well as their names.
        Assert.Equal("select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey", string.Join(",", Assert.Single(start).Map.Keys));
        // The party window shows the row with index 0, but the room fights with index 999; map 101
        // and level 30 stay the same.
        Assert.Equal((StageType.InfinityDungeon, 999, 101, 30), (s.Room.m_StageType, s.Room.GetCurStageTable().m_iMGT_Index, s.Room.GetCurStageTable().m_UseMapIndex, s.Room.GetCurStageTable().m_iMonsterLevel));
        Assert.Equal([-1, -1, -1, 0], s.Battle.m_ServerStageStartInfo.m_ItemDropCnt);
        Assert.Equal(30, Window.m_InfinityDungeonBossData.m_iLastKillBossLevel % 50);
        Assert.False(Window.m_isVisible);

        // The end sends whole seconds of play; its reply opens the result with the server's rank and points.
        s.Answer("endinfinitydungeon", "1", RankedStart.KeptRow("u", 9, 7, "1500"));
        // The attack total and start time are put in the record just before the end request, which
        // reads them: 12.9 s of play must be sent as "12", cut and not rounded.
        s.Record.m_TotalAttackValue = 1500;
        s.Record.m_PlayStartTime = (float)(s.Engine.Time.Time - 12.9);
        var end = Window.StartRoutine(Window.REQ_EndInfinityDungeon());
        s.Client.Until(() => end!.IsDone, 10, "the end");
        var sent = Assert.Single(s.Sent("endinfinitydungeon"));
        Assert.Equal(("1500", "12"), (sent.Map["AttackPoint"], sent.Map["PlayTime"]));
        // The labels come from the scripted reply: rank 7, and 1500 points shortened to "1.5K".
        Assert.Equal(("7", "1.5K"), (s.Client.Label(7552), s.Client.Label(7553)));

        s.Client.Touch(7551);
        // The arena's opening sent the first ranking request, so a count of two proves that going
        // back asked again.
        s.Client.Until(() => Window.m_isVisible && s.Sent("infinitydungeonranking").Count == 2, 10, "the tab asking again");
        Assert.True(Main.m_ArenaWindow.m_TabToggles[(int)ArenaWindowOpenType.InfinityDungeon]!.Value);
        Assert.False(Main.m_InfinityDungeonResultWindow!.m_isVisible);
    }

    /// <summary>
    /// The scripted "0" with an empty text refuses the start, which shows as an empty notice while
    /// the party window and the lobby stay. The second attempt has 99 jewels against a price of
    /// 100, so it stops in the client and the refused start remains the only request.
    /// </summary>
    [Fact]
    public void A_refused_start_leaves_the_party_window_open_and_too_few_jewels_send_nothing()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Window.ClickStartInfinityDungeon();
        var party = PartyOf(s);
        var jewels = Main.m_UserData!.m_JewelController;

        s.Answer("startinfinitydungeon", "0", "");
        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Client.Notices.Contains(string.Empty), 10, "the empty notice");
        Assert.True(party.m_isVisible);
        Assert.Equal(LOBBYSTATE.LOBBY, s.LobbyState);

        jewels.SetValue(99);
        party.ClickEnterStage();
        s.Client.Frames(3);
        Assert.Contains(FloatingNotice(181, 100), s.Client.Notices);
        Assert.Single(s.Sent("startinfinitydungeon"));
    }

    /// <summary>
    /// Three failures are tried in turn: a ranking reply with a bad row, an end reply with a bad
    /// number, and a transfer to an address that refuses the connection.
    /// </summary>
    [Fact]
    public void A_failed_transfer_or_a_garbage_row_changes_no_standing_list_or_count()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Window.OpenWindow();
        s.Client.Until(() => Window.Ranking.m_RankingList.Count > 0, 10, "the ranking");
        var standing = Window.m_InfinityDungeonBossData;
        // The ranking list is compared by reference within this tuple, so the same list object
        // must still be in place afterwards.
        var before = (standing.m_AttackCnt, standing.m_iCurRanking, standing.m_iTotalCnt, standing.m_AttackPoint, Window.Ranking.m_RankingList);
        var count = Main.m_UserData!.m_UserInfo.m_StageStartCnt;

        // The leading standing values 1, 5, 2 and 3 are readable and only the row after them is
        // not; a handler that stored them before reading the row would change the standing.
        s.Answer("infinitydungeonranking", "1", "1`5`2`3&u`A`x&");
        s.Answer("endinfinitydungeon", "1", "u`x`1`1&");
        Window.OpenWindow();
        var end = Window.StartRoutine(Window.REQ_EndInfinityDungeon());
        s.Client.Until(() => end!.IsDone && s.Sent("infinitydungeonranking").Count == 2, 10, "the garbage replies");

        var layer = Main.m_PHPServerLayer!;
        var url = layer.url;
        layer.url = ScriptedHttpServer.RefusingUrl();
        var failed = Window.StartRoutine(Window.Req_Ranking());
        s.Client.Until(() => failed!.IsDone, 10, "the failed transfer");
        layer.url = url;

        Assert.Equal(before, (standing.m_AttackCnt, standing.m_iCurRanking, standing.m_iTotalCnt, standing.m_AttackPoint, Window.Ranking.m_RankingList));
        Assert.Equal(count, Main.m_UserData.m_UserInfo.m_StageStartCnt);
        Assert.False(Main.m_InfinityDungeonResultWindow!.m_isVisible);
    }

    // The new account's infinity deck is empty: its first hero goes in.
    private static Client.Lobby.Party.DeckWindowManager PartyOf(SignedInScene s)
    {
        // The tests call this once the start button has opened the party window; the extra frame
        // lets the scene run before the window is used.
        var heroes = Main.m_CharacterManager!;
        heroes.SetCharacter(0, heroes.m_CharInven[0], false);
        s.Client.Frames(1);
        return Main.m_DeckWindowManager!;
    }

    private static string FloatingNotice(int text, int price) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ErrorList.GetErrorText(text), price);
}
