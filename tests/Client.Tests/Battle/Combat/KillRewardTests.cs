/*
 * Checks what the fall of a monster brings, namely shares of gold and experience, item drops and
 * the cleared stage, and also the damage meters and princess skills of the battle. The constructor
 * puts a stage of four monsters at level 350 into the room; a test that needs another calls Stage
 * again before it acts. Monster makes the fighter that falls, with endLine marking the boss.
 * Totals are set in the server's stage info, and results are read from the client's stage info,
 * the drop pool and the record lines.
 */
namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;
using Client.Social.Rewards;
using Client.Stage;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters because
/// tests here set static members of Main.
/// </summary>
[Collection("Client")]
public sealed class KillRewardTests : IDisposable
{
    private readonly CombatWorld _w = new();

    public KillRewardTests() => Stage(monsters: 4, level: 350);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Half the gold, rounded down, is split in whole coins among the other monsters, and the boss
    /// takes the total less those shares. For 1001 and four monsters that is 500 / 3 = 166 each and
    /// 1001 - 3 × 166 = 503 for the boss. With one monster or none the boss takes everything.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, 125, 500)]
    [InlineData(1001, 4, 166, 503)]
    [InlineData(1000, 1, 0, 1000)]
    [InlineData(1000, 0, 0, 1000)]
    public void Gold_is_shared_half_among_the_others_and_the_rest_goes_to_the_boss(int total, int monsters, int each, int boss)
    {
        Stage(monsters, 350);
        _w.Battle.m_ServerStageStartInfo.m_DropCoinCnt = total;
        Assert.Equal(each, _w.Battle.GetPerMonsterDropGold(Monster(endLine: false)));
        Assert.Equal(boss, _w.Battle.GetPerMonsterDropGold(Monster(endLine: true)));
        if (monsters > 1)
        {
            Assert.Equal(total, boss + (each * (monsters - 1)));
        }
    }

    /// <summary>
    /// Here the boss gets the half rounded down, 999 / 2 = 499. The other 500 among three is 166
    /// each, and the 2 points left over go to nobody, unlike with gold. With a count of one the 500
    /// stays undivided, and with none the share is 0.
    /// </summary>
    [Theory]
    [InlineData(999, 4, 166, 499)]
    [InlineData(999, 1, 500, 499)]
    [InlineData(999, 0, 0, 499)]
    public void Experience_gives_the_boss_half_and_shares_the_rest(int total, int monsters, int each, int boss)
    {
        Stage(monsters, 350);
        _w.Battle.m_ServerStageStartInfo.m_ExpValue = total;
        Assert.Equal(each, _w.Battle.GetPerMonsterDropExp(Monster(endLine: false)));
        Assert.Equal(boss, _w.Battle.GetPerMonsterDropExp(Monster(endLine: true)));
    }

    [Fact]
    public void A_stage_without_a_monster_group_gives_nothing_but_still_counts_the_kill_and_drops_a_coin()
    {
        // The index -7 finds no monster group, so the share of the 1000 is 0, yet a coin worth 0
        // still drops.
        _w.Room.m_CurSST = new StageStateTable { m_iMGT_Index = -7 };
        _w.Battle.m_ServerStageStartInfo.m_DropCoinCnt = 1000;
        _w.Battle.KillMonster(Monster(endLine: false));
        Assert.Equal(0, _w.Battle.m_ClientStageStartInfo.m_DropCoinCnt);
        Assert.Single(_w.Drops.m_EnemyDieDropItemList, d => d.m_Enable && d.m_DropItemType == DropItemType.GOLD && d.m_iGold == 0);
    }

    /// <summary>
    /// Slot 2 follows the stage level, while slot 3 is 108 at the three levels tried.
    /// </summary>
    [Theory]
    [InlineData(350, 91)]
    [InlineData(1200, 97)]
    [InlineData(50, 88)]
    public void The_boss_writes_its_level_drop_and_the_last_kind_into_the_stage_row(int level, int material)
    {
        var row = Stage(4, level);
        _w.Battle.DropItem(Monster(endLine: true));
        Assert.Equal(material, row.m_DropItemIndex[2]);
        Assert.Equal(108, row.m_DropItemIndex[3]);
    }

    [Fact]
    public void The_boss_wins_the_stage_kills_the_rest_and_spills_only_the_drops_the_server_counted()
    {
        var row = Stage(4, 350);
        row.m_DropItemIndex[1] = 60;
        // Slot 1 has three drops to spill. The -1 has to come out as 0 in the client's counts, and
        // slots 2 and 3, which the boss fills itself, spill nothing because their counts are not
        // above 0.
        _w.Battle.m_ServerStageStartInfo.m_ItemDropCnt = [0, 3, -1, 0];
        // Left standing, to see that the fall of the boss kills it.
        var other = Monster(endLine: false);
        _w.Battle.DropItem(Monster(endLine: false));
        Assert.Empty(_w.Drops.m_EnemyDieDropItemList);

        _w.Battle.DropItem(Monster(endLine: true));
        var client = _w.Battle.m_ClientStageStartInfo;
        Assert.Equal(1, client.m_isClear);
        Assert.Equal([0, 3, 0, 0], client.m_ItemDropCnt);
        Assert.Equal(3, _w.Drops.m_EnemyDieDropItemList.Count(d => d.m_Enable && d.m_DropItemType == DropItemType.ITEM));
        Assert.Equal(HeronState.Die, other.m_CurState);
        Assert.Equal(3, _w.Lines("drop").Count());
    }

    /// <summary>
    /// With five monsters the gold share is 1000 / 2 / 4 = 125 and the experience share is (999 -
    /// 499) / 4 = 125, so two kills make 250 of both.
    /// </summary>
    [Fact]
    public void A_kill_adds_its_shares_to_the_client_record_and_the_in_battle_gold()
    {
        Stage(5, 350);
        _w.Battle.m_ServerStageStartInfo.m_DropCoinCnt = 1000;
        _w.Battle.m_ServerStageStartInfo.m_ExpValue = 999;
        var quests = new QuestWindow();
        Main.m_QuestWindow = quests;
        try
        {
            _w.Battle.KillMonster(Monster(endLine: false));
            _w.Battle.KillMonster(Monster(endLine: false));
            var client = _w.Battle.m_ClientStageStartInfo;
            Assert.Equal(250, client.m_DropCoinCnt);
            Assert.Equal(250, Main.m_UserData!.m_InGamePlusGoldController.m_iValue);
            Assert.Equal(250, client.m_ExpValue);
            Assert.Equal(2, quests.m_KillMonsterCnt);
            // The second word of a record line is its kind; the two kills write their shares and
            // nothing else.
            Assert.Equal(["share", "share"], _w.Record.Lines.Select(l => l.Split(' ')[1]));
        }
        finally
        {
            // The member is static and outlives the test, so the window is taken out even when an
            // assertion fails.
            Main.m_QuestWindow = null;
        }
    }

    /// <summary>
    /// The meters take damage as negative HP changes. At 30 frames a second, 72 frames give samples
    /// of 300 and 300, and StageEnd adds the remaining 12 frames as 120. m_fAvgDPS holds the sum,
    /// 720, and the label divides it by the three samples to show 240.
    /// </summary>
    [Fact]
    public void The_meters_sample_each_second_of_play_and_once_more_at_the_end()
    {
        _w.Room.m_RoomState = GAMEROOMSTATE.PLAYING;
        var window = _w.Engine.Scene.CreateObject("BattleWindow").AddComponent<StageWindowManager>();
        window.m_DPSLabel = _w.Engine.Scene.CreateObject("DPS").AddComponent<Platform.Ui.Label>();
        Main.m_StageWindowManager = window;
        var battle = _w.Battle;
        battle.Reset();
        for (var frame = 0; frame < 72; frame++)
        {
            battle.m_fDPS -= 10;
            battle.m_fNDPS -= 1;
            _w.Frames(1);
        }

        battle.StageEnd();
        Assert.Equal(3, battle.m_iAvgCnt);
        Assert.Equal(3, battle.m_iAvgNDPSCnt);
        Assert.Equal(720, battle.m_fAvgDPS, 6);
        Assert.Equal(300, battle.m_fMaxDPS, 6);
        Assert.Equal(120, battle.m_fCurDPS, 6);
        Assert.Equal("DPS : 120 (Avg : 240) (Max : 300)", window.m_DPSLabel.Text);
        Main.m_StageWindowManager = null;
    }

    [Fact]
    public void The_meters_stand_still_outside_play()
    {
        _w.Room.m_RoomState = GAMEROOMSTATE.READY;
        _w.Battle.Reset();
        // Damage of 50 is waiting to be sampled, but no sample is taken while the room is in
        // READY.
        _w.Battle.m_fDPS = -50;
        _w.Seconds(3);
        Assert.Equal(0, _w.Battle.m_iAvgCnt);
    }

    [Fact]
    public void Princess_skills_switch_the_group_state_and_end_as_written()
    {
        var battle = _w.Battle;
        var state = battle.m_CharBuffState[0];
        state.m_fDefaultMultiple[2] = 10;
        state.m_fMultiple[2] = 10;
        var speed = new PrincessSkillTable { m_SkillType = 0, m_SkillValue = 20 };
        var critical = new PrincessSkillTable { m_SkillType = 2, m_SkillValue = 15 };

        battle.OnPrincessSkill(true, 0, speed);
        Assert.Equal(30, state.m_fMultiple[2]);
        battle.OnPrincessSkill(true, 0, critical);
        Assert.Equal(15, state.m_fCri);
        // Ending the speed skill brings the multiple from 30 back to its default of 10 and clears
        // the critical bonus as well, though another skill gave it.
        battle.OffPrincessSkill(true, 0, speed);
        Assert.Equal(10, state.m_fMultiple[2]);
        Assert.Equal(0, state.m_fCri);

        var mana = new BattleMPManager();
        Main.m_BattleMPManager = mana;
        try
        {
            mana.m_MaxMP[0] = 1000;
            var gift = new PrincessSkillTable { m_SkillType = 4, m_SkillValue = 40 };
            battle.OnPrincessSkill(true, 0, gift);
            battle.OffPrincessSkill(true, 0, gift);
            // The 40 is a flat amount, not 40 percent of 1000, and it is there after the skill has
            // ended.
            Assert.Equal(40, mana.m_CurMP[0]);
        }
        finally
        {
            Main.m_BattleMPManager = null;
        }
    }

    /// <summary>
    /// Changes the count in the first monster group of the tables and gives the room a new row that
    /// points to it. The returned row is the one the room holds, so tests can read what the battle
    /// writes into it.
    /// </summary>
    private StageStateTable Stage(int monsters, int level)
    {
        var group = _w.Tables.m_MGT!.First(g => g is not null)!;
        group.m_MonsterCnt = monsters;
        var row = new StageStateTable { m_iMGT_Index = group.m_iIndex, m_iMonsterLevel = level };
        _w.Room.m_CurSST = row;
        return row;
    }

    private Heron Monster(bool endLine) => _w.Fighter(endLine ? 155 : 128, ally: false, x: 100, endLine: endLine, hp: 100);
}
