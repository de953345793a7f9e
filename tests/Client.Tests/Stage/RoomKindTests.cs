/*
 * Runs battles of several kinds in a signed-in scene and checks the room's states, its units and
 * the requests it sent. Apart from the theory on the order of bosses, each test builds its own
 * scene, while the server fixture is shared by the class. A test opens a battle, waits with a time
 * limit for a state or a spawn, forces the next step by killing units, advancing the battle or
 * setting the room's state, and then compares. The waits matter, because spawns and replies take
 * frames to come.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Data;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>How the room runs each battle kind: what it spawns, what it sends and where it ends.</summary>
[Collection("Client")]
public sealed class RoomKindTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void The_tutorial_fights_with_the_fixed_party_sends_nothing_and_a_defeat_ends_in_the_lobby()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.OpenBattle(StageType.Normal, Stage.TutorialFloor);
        s.SkipTalkToPlaying();

        // The comparison is of sequences, so the heroes must stand in the fixed party's order too.
        Assert.Equal(Stage.TutorialHeroes, s.Units(true).Select(u => u.m_pCharInvenData!.m_CharIndex));
        Assert.DoesNotContain(s.Units(true), u => u.m_ArmyType == ArmyType.Princess);
        // Read while the battle is being played and compared after the defeat: equal values show
        // that the time limit does not run down in the tutorial.
        var limit = s.Room.m_fLeftTimeAttack;
        s.KillAllies();
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.INTROBATTLEEND, 5, "the tutorial's defeat");
        Assert.Equal(limit, s.Room.m_fLeftTimeAttack);

        s.Client.Until(() => Main.m_TalkWindowManager!.m_isVisible, 5, "the end talk");
        // The number of touches the talk needs is left open: at most ten are made, with ten frames
        // after each, and the loop ends as soon as the lobby is back. If it never comes back, the
        // wait that follows fails.
        for (var i = 0; i < 10 && s.LobbyState != LOBBYSTATE.LOBBY; i++)
        {
            s.Client.Touch(SignedInScene.TalkTouchArea);
            s.Client.Frames(10);
        }

        s.UntilLobby();
        // Checked only once the lobby is back, so the two empty lists cover the whole tutorial
        // from its start to its end.
        Assert.Empty(s.Sent("startstage"));
        Assert.Empty(s.Sent("stageclear"));
    }

    [Fact]
    public void The_test_tower_repeats_a_lost_floor_and_its_last_floor_sends_the_end_request()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var tower = Main.m_TestTowerWindow!;
        // Floors are indexes into the table here, so the last one is its length less one.
        var last = Main.m_GameTableManager!.m_TST!.Length - 1;
        tower.m_CurTestTowerFloor = last;
        s.Battle.ResetGroupInfo();
        tower.OpenNextTestTowerStage();
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 10, "the last floor");
        Assert.Equal(StageType.TestTower, s.Room.m_StageType);

        s.KillAllies();
        // Losing brings the room back to READY on the same floor, and no end request has been sent
        // by then.
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.READY, 5, "the floor again");
        Assert.Equal(last, tower.m_CurTestTowerFloor);
        Assert.Empty(s.Sent("endtesttower"));

        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Units(false).Any(), 10, "the floor's first wave");
        s.KillEnemies();
        s.Client.Frames(3);
        s.AdvanceTo(4000f);
        // Units killed a moment ago can still be listed, so the wait asks for a living enemy and
        // not just for any.
        s.Client.Until(() => s.Room.m_SpawnedEnemyEnd && s.Units(false).Any(u => !u.isDie()), 10, "the floor's boss");
        s.KillEnemies();
        s.Client.Until(() => s.Sent("endtesttower").Count == 1, 10, "the tower's end");
        // Clearing the last floor still moves the counter on by one, and the request carries that
        // number. With a table of 101 entries, last is 100 and AttackPoint is "101".
        Assert.Equal(last + 1, tower.m_CurTestTowerFloor);
        Assert.Equal((last + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), s.Sent("endtesttower")[0].Map["AttackPoint"]);
    }

    /// <summary>
    /// Covers a step to the next number, a jump over a gap from 154 to 174, and the wrap from 178
    /// back to 141.
    /// </summary>
    [Theory]
    [InlineData(141, 142)]
    [InlineData(154, 174)]
    [InlineData(178, 141)]
    public void The_infinity_bosses_cycle(int boss, int next) => Assert.Equal(next, InfinityWaves.NextBoss(boss));

    [Fact]
    public void The_infinity_dungeon_brings_a_boss_and_four_minions_whenever_all_are_dead_and_never_clears()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.OpenBattle(StageType.InfinityDungeon, 1);
        s.Client.Until(() => s.Units(false).Count() == 5, 15, "the first boss and minions");
        Assert.Equal([141, 128, 128, 128, 128], s.Units(false).Select(u => u.m_pCharInvenData!.m_CharIndex));
        // The ten seconds of room allow for the time that passes while the boss and its four
        // minions spawn.
        Assert.InRange(s.Room.m_fLeftTimeAttack, 170f, 180f);

        s.KillEnemies();
        // Counts the living alone, as the dead of the first group may still be listed. The new
        // boss is 142, the one NextBoss gives after 141.
        s.Client.Until(() => s.Units(false).Count(u => !u.isDie()) == 5, 15, "the next boss");
        Assert.Contains(s.Units(false), u => !u.isDie() && u.m_pCharInvenData!.m_CharIndex == 142);
        Assert.Equal(GAMEROOMSTATE.PLAYING, s.Room.GetState());
    }

    [Fact]
    public void A_retry_stops_a_wave_routine_of_the_modes_own_by_its_name()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.OpenBattle(StageType.InfinityDungeon, 1);
        // Two of the five units are out at this point, so the spawn routine is caught halfway and
        // still has work to do.
        s.Client.Until(() => s.Units(false).Count() == 2, 15, "the boss and a first minion");
        Assert.True(s.Engine.Routines.IsRunning(s.Room, "SpawnInfinityEnemy"));

        // No frame runs between this call and the checks, so the routine and the units must be
        // gone by the time SetState returns.
        s.Room.SetState(GAMEROOMSTATE.READY);
        Assert.False(s.Engine.Routines.IsRunning(s.Room, "SpawnInfinityEnemy"));
        Assert.Empty(s.Units(false));
    }

    [Fact]
    public void A_duel_spawns_its_enemies_in_READY_and_the_first_one_waits_a_second_longer()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var seconds = new List<double>();
        // Two duels are fought in one scene and each is timed from READY, with its units spawned,
        // to PLAYING. The extra second is then the difference between the rounds, whatever the
        // usual wait may be.
        for (var round = 0; round < 2; round++)
        {
            // The rival's party is the player's own first two heroes, which is why two enemies are
            // expected in READY.
            s.OpenBattle(StageType.PVP, 1, b => b.SetGroupInfo(false, 0, [.. Main.m_CharacterManager!.m_MYChars.Take(2)], -1, "Rival", 100, string.Empty, -1, 0f));
            s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.READY && s.Units(true).Any() && s.Room.m_SpawnedAlly, 15, "READY's spawns");
            Assert.Equal(2, s.Units(false).Count());
            var started = s.Engine.Time.Time;
            s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 10, "PLAYING");
            seconds.Add(s.Engine.Time.Time - started);
            // Leaves the battle by hand, so the second round starts from the lobby as the first
            // one did.
            s.Room.SetState(GAMEROOMSTATE.NONE);
            Main.m_Lobby!.SetState(LOBBYSTATE.LOBBY);
        }

        // Both sides are rounded to one decimal place, so waits of 4.02 and 3.0 seconds would pass
        // and 4.2 and 3.0 would not.
        Assert.Equal(1d, seconds[0] - seconds[1], 1);
        Assert.Equal(2, s.Sent("startpvp").Count);
    }

    [Fact]
    public void A_shared_boss_battle_reports_every_second_and_once_more_as_it_is_cleared()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        Main.m_WorldBossWindow!.m_WorldBossLevel = 1;
        s.OpenBattle(StageType.WorldBoss, 1);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Units(false).Any(), 15, "the boss");
        var boss = Main.m_GameTableManager!.Find_WBT_Table(1)!.m_BossIndex;
        Assert.All(s.Units(false), u => Assert.Equal(boss, u.m_pCharInvenData!.m_CharIndex));

        var before = s.Sent("reportreduceworldbosshp").Count;
        s.Client.Seconds(3.05);
        // Three reports are due in 3.05 seconds, and a fourth fits if the first falls right at the
        // beginning of the span.
        Assert.InRange(s.Sent("reportreduceworldbosshp").Count - before, 3, 4);

        // Nothing is being sent when the count is taken, so the one report added afterwards
        // belongs to the clear.
        s.Client.Until(() => !Main.m_PHPServerLayer!.isSending(), 1, "the last report answered");
        var reports = s.Sent("reportreduceworldbosshp").Count;
        s.Room.SetState(GAMEROOMSTATE.STAGECLEAR);
        s.Client.Frames(2);
        Assert.Equal(reports + 1, s.Sent("reportreduceworldbosshp").Count);
        // Two more reports would be due in this time if the reporting went on after the clear.
        s.Client.Seconds(2);
        Assert.Equal(reports + 1, s.Sent("reportreduceworldbosshp").Count);
    }

    [Fact]
    public void A_retry_stops_the_spawners_removes_every_unit_and_starts_anew()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.AdvanceTo(4000f);
        s.Client.Until(() => s.Room.m_isShowWarning, 5, "the boss warning");

        s.Room.SetState(GAMEROOMSTATE.READY);
        // Checked before any frame runs, so the removal is part of entering READY and not
        // something done later.
        Assert.Empty(s.Units(false));
        Assert.False(s.Engine.Routines.IsRunning(s.Room, nameof(Stage.SpawnEnemy)));
        s.Client.Until(() => s.Sent("startstage").Count == 2, 5, "a new start");
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.INTRO, 10, "the new battle");
        Assert.False(s.Room.m_isShowWarning);
    }

    [Fact]
    public void A_fast_advance_skips_a_wave_that_never_spawns()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();

        // Line 1 of floor 1 gets a monster of its own, so that its spawn would show.
        const int LineOneOnly = 1005;
        var group = Main.m_GameTableManager!.Find_MGT_Table(s.FloorOneGroup())!;
        group.m_MonsterLines[1].m_MonsterIndexes.Clear();
        group.m_MonsterLines[1].m_MonsterIndexes.Add(LineOneOnly);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.Client.Until(() => s.Units(false).Any(), 5, "the first wave");
        s.KillEnemies();

        s.AdvanceTo(1800f);
        s.Client.Frames(30);
        Assert.Equal(0, s.Room.m_LastSpawnLine);
        s.AdvanceTo(4000f);
        var seen = new HashSet<int>();
        s.Client.Until(() =>
        {
            // Gathered each time the condition is checked, because a monster that came and went
            // before the end line would be missed by one look at the end.
            seen.UnionWith(s.Units(false).Select(u => u.m_pCharInvenData!.m_CharIndex));
            return s.Room.m_SpawnedEnemyEnd;
        }, 10, "the end line");
        Assert.Equal(2, s.Room.m_LastSpawnLine);
        Assert.DoesNotContain(LineOneOnly, seen);
    }

    [Fact]
    public void Every_monster_of_a_raid_is_the_raid_boss()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // The table can hold null entries, so the first filled one is taken.
        var raid = Main.m_GameTableManager!.m_RBT!.First(r => r is not null)!;
        // Chosen before the battle is opened, since the units that spawn are expected to match it.
        Main.m_DefenseTownWindow!.m_CurRaidBossTable = raid;
        s.OpenBattle(StageType.Raid, 1);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Units(false).Count() >= 2, 20, "the first wave");
        Assert.All(s.Units(false), u => Assert.Equal(raid.m_BossCHTIndex, u.m_pCharInvenData!.m_CharIndex));
    }

    [Fact]
    public void A_hero_twice_in_the_party_comes_once()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var party = Main.m_CharacterManager!.m_MYChars;
        // Overwrites the second hero with the first, so the party lists one hero twice.
        party[1] = party[0];
        s.EnterNextStage();
        s.SkipTalkToPlaying();

        var heroes = s.Units(true).Where(u => u.m_ArmyType != ArmyType.Princess).Select(u => u.m_pCharInvenData!.m_CharIndex).ToList();
        Assert.Equal(heroes.Distinct(), heroes);
        // The repeated entry is the one that drops out: five filled places give four heroes. The
        // princess is filtered out above because she is no part of this count.
        Assert.Equal(party.Count(p => p is not null) - 1, heroes.Count);
    }

    [Fact]
    public void Every_eleventh_clear_frees_unreferenced_assets()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        // Ten clears are made up by setting the counter, so the next clear is the eleventh. It
        // must free once and put the counter back to 0.
        s.Room.m_iUnloadUnusedAssetsCnt = 10;
        var freed = s.Engine.Devices.Memory.FreeCount;

        s.Room.SetState(GAMEROOMSTATE.STAGECLEAR);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.SHOWLEVELUP, 5, "the end");
        Assert.Equal((0, freed + 1), (s.Room.m_iUnloadUnusedAssetsCnt, s.Engine.Devices.Memory.FreeCount));
    }
}
