/*
 * Drives one BattleManager through its unit pool, side operations, groups, records and small
 * queries, on the tables and scene that BattleWorld builds for each test. Units arrive in two
 * ways: AddChar sets them up from a hero row, while BattleWorld.Unit takes a pool slot and fills
 * in side, class, group and HP by hand. In the per-group arrays the player is index 0 and enemy
 * group 0 is index 4. BattleWorld writes to static Main fields, so the class belongs to the
 * "Client" collection, whose tests do not run in parallel, and Dispose takes the battle entries
 * out again.
 */
using System.Numerics;
using Platform.Logging;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>The battle registry: the unit pool, the side operations, the groups, the records and the small queries.</summary>
[Collection("Client")]
public sealed class BattleRegistryTests : IDisposable
{
    private readonly BattleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_pool_grows_only_by_the_shortfall_and_hangs_its_units_under_the_stage_root()
    {
        // ToList runs the AddChar calls once, here; a lazy query would add five more units each
        // time it was read.
        var first = Enumerable.Range(0, 5).Select(_ => _w.Battle.AddChar(_w.Hero(1), true, 0, false)!).ToList();
        Assert.Equal(5, _w.Battle.m_UnitList.Count);
        Assert.All(first, u => Assert.Same(_w.StageRoot, u.SceneObject.Parent));
        // Y is overwritten with 0 on the copy before comparing, so only X and Z are pinned.
        Assert.All(first, u => Assert.Equal(new Vector3(-660f, 0f, 0f), u.SceneObject.LocalPosition with { Y = 0f }));
        Assert.All(first, u => Assert.True(u.m_isUse && u.SceneObject.ActiveSelf));

        // Reset frees the units but keeps them in the list, which is what lets the next battle
        // reuse them.
        _w.Battle.Reset();
        Assert.All(first, u => Assert.False(u.m_isUse || u.SceneObject.ActiveSelf));

        // A smaller battle reuses units in list order; a larger one appends exactly the missing number.
        var second = Enumerable.Range(0, 3).Select(_ => _w.Battle.AddChar(_w.Hero(3), false, 0, false)!).ToList();
        // The sequences are compared in order, so reuse has to start from the front of the pool.
        Assert.Equal(first.Take(3), second);
        Assert.Equal(5, _w.Battle.m_UnitList.Count);
        // Clear frees the units as well: the seven adds below reuse the five pooled ones and
        // append two.
        _w.Battle.Clear();
        for (var i = 0; i < 7; i++)
        {
            _w.Battle.AddChar(_w.Hero(5), true, 0, false);
        }

        Assert.Equal(7, _w.Battle.m_UnitList.Count);
        Assert.Equal(ArmyType.Magician, _w.Battle.m_UnitList[6].m_ArmyType);
        // Slot 0 served a different hero before, so this shows that a reused unit takes the class
        // of its new row.
        Assert.Equal(ArmyType.Magician, _w.Battle.m_UnitList[0].m_ArmyType);
    }

    [Fact]
    public void A_template_without_a_unit_yields_none_and_says_so()
    {
        // The replacement template carries no Heron component and the pool is still empty, so
        // AddChar has nothing to reuse and must fail on the template.
        _w.Battle.m_HeronTemplate = _w.Engine.Scene.CreateObject("Empty", active: false);
        Assert.Null(_w.Battle.AddChar(_w.Hero(1), true, 0, false));
        Assert.Empty(_w.Battle.m_UnitList);
        Assert.Contains(_w.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no unit", StringComparison.Ordinal));
    }

    [Fact]
    public void Side_operations_count_fighters_only_except_the_army_state()
    {
        var knight = _w.Unit(true, ArmyType.Knight);
        var princess = _w.Unit(true, ArmyType.Princess);
        var pet = _w.Unit(true, ArmyType.Pet);
        var deadArcher = _w.Unit(true, ArmyType.Archer, dead: true);
        var enemy = _w.Unit(false, ArmyType.Healer);

        // Four allies were placed, but the princess, the pet and the dead archer are left out,
        // which leaves the knight.
        Assert.Equal((1, 1), (_w.Battle.GetAliveCnt(true), _w.Battle.GetAliveCnt(false)));
        Assert.True(_w.Battle.isAliveGroup(true));

        _w.Battle.SetArmyState(true, HeronState.Battle);
        // The army state does reach the princess and the pet; the dead archer and the enemy keep
        // None.
        Assert.Equal(
            [HeronState.Battle, HeronState.Battle, HeronState.Battle, HeronState.None, HeronState.None],
            new[] { knight, princess, pet, deadArcher, enemy }.Select(u => u.GetState()));

        _w.Battle.SetAllDie(true);
        // SetAllDie goes by the narrower fighter rule, so the princess and the pet stay in Battle.
        Assert.Equal((HeronState.Die, HeronState.Battle, HeronState.Battle), (knight.GetState(), princess.GetState(), pet.GetState()));

        // With only a princess and a pet alive the side has lost.
        knight.m_isDie = true;
        // The death flag was set by hand, so the count here does not depend on SetAllDie setting
        // it.
        Assert.Equal(0, _w.Battle.GetAliveCnt(true));
        Assert.False(_w.Battle.isAliveGroup(true));
    }

    [Fact]
    public void The_end_of_a_battle_idles_only_the_living_units_in_use()
    {
        var living = _w.Unit(true, ArmyType.Knight);
        var dead = _w.Unit(false, ArmyType.Knight, dead: true);
        var spare = _w.Unit(false, ArmyType.Archer);
        // Freed only after all three units are taken, because Unit draws from the pool and could
        // be handed this one again.
        spare.m_isUse = false;
        foreach (var u in new[] { living, dead, spare })
        {
            u.SetState(HeronState.Battle);
        }

        _w.Battle.StageEnd();
        Assert.Equal((HeronState.Idle, HeronState.Battle, HeronState.Battle), (living.GetState(), dead.GetState(), spare.GetState()));
    }

    /// <summary>
    /// Max HP defaults to 100 in Unit, so 19 and 20 stand on either side of the limit: 19 warns,
    /// exactly 20 does not.
    /// </summary>
    [Theory]
    [InlineData(ArmyType.Knight, 0, 19, true)]
    [InlineData(ArmyType.Knight, 0, 20, false)]
    [InlineData(ArmyType.Princess, 0, 5, false)]
    [InlineData(ArmyType.Pet, 0, 5, false)]
    [InlineData(ArmyType.Healer, 1, 5, false)]
    public void The_low_HP_warning_looks_at_fighters_of_the_asked_group(ArmyType army, int group, double hp, bool expected)
    {
        _w.Unit(true, army, group, hp);
        // This enemy and the dead archer below, both at 1 HP, are decoys: if side or death were
        // ignored, the rows expecting false would come out true.
        _w.Unit(false, ArmyType.Knight, 0, 1);
        _w.Unit(true, ArmyType.Archer, 0, 1, dead: true);
        Assert.Equal(expected, _w.Battle.isExistLowHPChar(true, 0));
    }

    [Fact]
    public void Instant_attack_clears_the_interval_of_fighters_that_are_not_attacking()
    {
        var idle = _w.Unit(true, ArmyType.Knight);
        var busy = _w.Unit(true, ArmyType.Archer);
        busy.m_isAttcking = true;
        var pet = _w.Unit(true, ArmyType.Pet);
        _w.Battle.SetInstantAttack(true);
        // Unit sets no interval, so 1 is the value the units already had, and 0 marks the only one
        // that was changed.
        Assert.Equal((0f, 1f, 1f), (idle.m_fAttackInterval, busy.m_fAttackInterval, pet.m_fAttackInterval));
    }

    [Fact]
    public void Groups_are_reset_to_the_player_alone_and_added_one_by_one()
    {
        _w.User.m_UserInfo.m_NickName = "Aria";
        _w.User.m_UserInfo.m_BattleRating = 1234;
        _w.User.iSelectedPetIndex = 3;
        _w.User.fPetExp = 7;
        _w.User.m_PrincessSkillLevel = [1, 2, 3, 4];
        _w.Heroes.m_CurPrincessCostumIndex = 92;
        // Places 1 and 3 stay empty on purpose, so the copy has to carry the gaps along with the
        // heroes.
        _w.Heroes.m_MYChars[0] = _w.Hero(1, 11);
        _w.Heroes.m_MYChars[2] = _w.Hero(3, 13);
        var battle = _w.Battle;

        battle.SetGroupInfo(false, 0, [_w.Hero(5)], 80, "Rival", 50, string.Empty, 2, 1);
        battle.SetGroupInfo(true, 2, [_w.Hero(7)], 80, "Friend", 60, string.Empty, 1, 1);
        // Ally group 2 gives a count of 3 although group 1 was never filled, so the count follows
        // the group's index and not the number of calls.
        Assert.Equal((3, 1), (battle.m_AllyGroupCnt, battle.m_EnemyGroupCnt));
        // A value other than the initial 1 shows below that ResetGroupInfo leaves the enemy count
        // alone.
        battle.m_EnemyGroupCnt = 2;

        battle.ResetGroupInfo();
        Assert.Equal((1, 2), (battle.m_AllyGroupCnt, battle.m_EnemyGroupCnt));
        Assert.Equal(("Aria", 1234d, 92, 3, 7f), (battle.m_GroupUserName[0], battle.m_GroupUserBattleRating[0], battle.m_PrincessCostumIndex[0], battle.m_PetIndex[0], battle.m_PetExp[0]));
        // The player's party takes the first four of the sixteen ally places, gaps included.
        Assert.Equal(_w.Heroes.m_MYChars, battle.m_AllyCharsList.Take(4));
        Assert.Equal([1, 2, 3, 4], battle.m_AllyPrincessSkillLevel.Take(4));
        Assert.All(battle.m_AllyCharsList.Skip(4).Concat(battle.m_EnemyCharsList), Assert.Null);
        // Index 0 is the player, so the emptied groups start at 1; the rival at index 4 must be
        // gone too.
        for (var i = 1; i < BattleManager.GroupCount; i++)
        {
            Assert.Equal((string.Empty, 0d, -1, -1, 0f), (battle.m_GroupUserName[i], battle.m_GroupUserBattleRating[i], battle.m_PrincessCostumIndex[i], battle.m_PetIndex[i], battle.m_PetExp[i]));
        }

        // A group above 3 changes nothing.
        battle.SetGroupInfo(true, 4, [_w.Hero(7)], 1, "Nobody", 1, string.Empty, 1, 1);
        // With enemies kept from index 4, an ally group 4 would land on enemy group 0, so the call
        // has to be ignored as a whole.
        Assert.Equal(1, battle.m_AllyGroupCnt);
        Assert.All(battle.m_GroupUserName.Skip(1), n => Assert.Equal(string.Empty, n));
    }

    [Fact]
    public void Resetting_the_groups_empties_the_opponents_buffs_and_refreshing_mine_keeps_the_enemy()
    {
        var battle = _w.Battle;
        // Index 4 is enemy group 0; the 9 is a marker that shows which reset clears its buffs.
        battle.m_CharBuffState[4].m_fMultiple[0] = 9;
        battle.SetGroupInfo(false, 0, [_w.Hero(5)], 80, "Rival", 50, string.Empty, 2, 1);
        // Refreshing the player's own group must leave the opponent's name, buffs and heroes as
        // they are; only ResetGroupInfo below clears them.
        battle.ResetMyGroupInfo();
        Assert.Equal(("Rival", 9f), (battle.m_GroupUserName[4], battle.m_CharBuffState[4].m_fMultiple[0]));
        Assert.NotNull(battle.m_EnemyCharsList[0]);

        battle.ResetGroupInfo();
        Assert.Equal(0f, battle.m_CharBuffState[4].m_fMultiple[0]);
    }

    /// <summary>
    /// The first match wins, so 17 gives 2 and not 3. An empty entry still takes up a place, which
    /// puts the 2 of "1,,2" at index 2. A search for -1 matches a literal -1, and an empty or null
    /// text gives -1 for not found.
    /// </summary>
    [Theory]
    [InlineData(17, "5,-1,17,17", 2)]
    [InlineData(3, "1,,2", -1)]
    [InlineData(2, "1,,2", 2)]
    [InlineData(-1, "5,-1", 1)]
    [InlineData(1, "", -1)]
    [InlineData(1, null, -1)]
    public void A_hero_is_found_in_a_party_text_by_its_place(int unique, string? text, int expected) =>
        Assert.Equal(expected, _w.Battle.GetSelectCurCharSortIndex(unique, text));

    /// <summary>
    /// Against monster level 45, a best hero of 40 gives 45 - 40 = 5, while 50 would give -5 and is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(40, 5)]
    public void The_stage_bonus_is_the_monster_level_above_the_best_hero(int bestLevel, int expected)
    {
        var hero = _w.Hero(1);
        // The level comes from experience, so the hero gets the lowest experience of the wanted
        // level. He stands in place 1 with place 0 empty, so empty places must be passed over.
        hero.m_CurExp = _w.Tables.Find_LVT_Table(bestLevel)!.m_iMinExp;
        _w.Heroes.m_MYChars[1] = hero;
        Assert.Equal(expected, _w.Battle.CalculateStageBonusValue(45));
    }

    [Fact]
    public void A_start_record_zeroes_the_clients_counts_whatever_the_last_battle_left()
    {
        var client = _w.Battle.GetClientStageStartInfo();
        client.m_isClear = 1;
        // The client fields are filled with leftovers first, so that a field the start record
        // forgets to clear shows up.
        client.m_ExpValue = client.m_DropCoinCnt = client.m_UsePotionPrice = 9;
        client.m_ItemDropCnt = [1, 2, 3, 4];
        client.m_TotalAttackValue = client.m_ReportAttackValue = 99;
        client.DropSummmonStoneGrade = 3;
        client.DropSummmonStoneCnt = 2;
        _w.User.m_InGamePlusGoldController.SetValue(500);
        // Moving the clock on lets the start-time check below tell a new stamp from one left at
        // its starting value.
        _w.Engine.StepFrames(3);

        var server = new ServerStageStartInfo { m_StageIndex = 42, m_RaidBossMaxHP = 5000, m_DropCoinCnt = 70, m_ItemDropCnt = [1, 0, 2, 0] };
        _w.Battle.SetServerStageStartInfo(server);

        Assert.Same(server, _w.Battle.m_ServerStageStartInfo);
        // The client record is refilled in place and not replaced, so a reference taken before the
        // battle starts stays valid.
        Assert.Same(client, _w.Battle.GetClientStageStartInfo());
        // Stage index and boss HP are copied from the server record, but its 70 drop coins are
        // not: the client counts from 0.
        Assert.Equal((42, 5000d, 0, 0, 0, 0), (client.m_StageIndex, client.m_RaidBossMaxHP, client.m_isClear, client.m_ExpValue, client.m_DropCoinCnt, client.m_UsePotionPrice));
        Assert.Equal("0,0,0,0", client.CreateItemDropCntStr());
        Assert.Equal((0d, 0d, -1, 0), (client.m_TotalAttackValue, client.m_ReportAttackValue, client.DropSummmonStoneGrade, client.DropSummmonStoneCnt));
        Assert.Equal((float)_w.Engine.Time.Time, client.m_PlayStartTime);
        Assert.Equal(0, _w.User.m_InGamePlusGoldController.GetValue());
    }

    [Fact]
    public void The_registry_starts_as_its_creation_and_first_frame_give_it()
    {
        var battle = _w.Battle;
        Assert.Equal(0, battle.m_EleteDungeonAddLevel);
        // Only the first entry starts switched off.
        Assert.Equal([false, true, true, true, true, true, true, true], battle.m_AutoSkill);
        Assert.Equal((1, 1), (battle.m_AllyGroupCnt, battle.m_EnemyGroupCnt));
        Assert.Equal((8, 16, 12), (battle.m_CharBuffState.Length, battle.m_AllyCharsList.Length, battle.m_HeronFront.Length));
        // The added level is 0 until the first frame has run, so code that reads it earlier gets 0
        // and not 300.
        _w.Engine.StepFrames(1);
        Assert.Equal(300, battle.m_EleteDungeonAddLevel);
    }
}
