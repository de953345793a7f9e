/*
 * Guards the repeatability of a battle by playing it three times, twice with the same seed, and
 * comparing the records. Duel builds a world for the seed, prepares the stage rewards, adds both
 * sides, starts the allies and steps one frame at a time until a side has no living unit or
 * MaxFrames is reached. Fit overwrites the stats of a unit as it is added, before the fight
 * starts. Each run has a world of its own, so the seed is the one input that differs.
 */
namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;

/// <summary>
/// Four heroes, one of each class, against a group of monsters, with nothing but the battle's own parts: the same
/// seed gives the same battle to the byte, another seed another battle.
/// </summary>
[Collection("Client")]
public sealed class DuelTests
{
    /// <summary>
    /// 9000 frames are 300 seconds at 30 frames a second; the limit stops a fight that neither side
    /// wins.
    /// </summary>
    private const int MaxFrames = 30 * 300;

    [Fact]
    public void One_seed_gives_one_battle_and_another_seed_another()
    {
        var first = Duel(42);
        var second = Duel(42);
        var other = Duel(43);

        Assert.True(first.Frame < MaxFrames, "the duel did not end");
        // These four checks make sure that the record covers critical rolls, deaths, shares and
        // drops; without them equal records would prove little.
        Assert.Contains(first.Record, l => l.Contains(" crit", StringComparison.Ordinal));
        Assert.Contains(first.Record, l => l.Contains(" death ", StringComparison.Ordinal));
        Assert.Contains(first.Record, l => l.Contains(" share ", StringComparison.Ordinal));
        Assert.Contains(first.Record, l => l.Contains(" drop ", StringComparison.Ordinal));
        Assert.Equal(first.Frame, second.Frame);
        Assert.Equal(string.Join('\n', first.Record), string.Join('\n', second.Record));
        Assert.NotEqual(string.Join('\n', first.Record), string.Join('\n', other.Record));
    }

    internal static (int Frame, bool AlliesWon, List<string> Record) Duel(int seed)
    {
        using var w = new CombatWorld(seed);
        var group = w.Tables.m_MGT!.First(g => g is not null)!;
        // Six matches the five monsters and the boss added below.
        group.m_MonsterCnt = 6;
        w.Room.m_CurSST = new StageStateTable { m_iMGT_Index = group.m_iIndex, m_iMonsterLevel = 20, m_DropItemIndex = [60, 0, 0, 0] };
        w.Battle.m_ServerStageStartInfo.m_ItemDropCnt = [2, 0, 0, 0];
        w.Battle.m_ServerStageStartInfo.m_DropCoinCnt = 600;
        w.Battle.m_ServerStageStartInfo.m_ExpValue = 300;
        foreach (var hero in new[] { 157, 105, 41, 100 })
        {
            Fit(w.Battle.AddChar(w.Hero(hero), true, 0, false)!, 3000, 150);
        }

        for (var i = 0; i < 5; i++)
        {
            Fit(w.Battle.AddChar(w.Hero(128), false, 0, false)!, 900, 60);
        }

        Fit(w.Battle.AddChar(w.Hero(155), false, 0, true)!, 4000, 90);
        w.Battle.SetArmyState(true, HeronState.Battle);
        var frame = 0;
        while (frame < MaxFrames && w.Battle.isAliveGroup(true) && w.Battle.isAliveGroup(false))
        {
            w.Frames(1);
            frame++;
        }

        // AlliesWon is also true when time runs out with an ally alive, so compare Frame with
        // MaxFrames before reading it as a victory.
        return (frame, w.Battle.isAliveGroup(true), w.Record.Lines.ToList());
    }

    // Sample levels make either side far the stronger; the duel sets a fair fight by hand.
    private static void Fit(Heron unit, double hp, double attack)
    {
        var stats = unit.m_CharStateValue;
        // The three HP values are set together so that the unit starts at full health.
        stats.m_CurHP = stats.m_BuffDefaultHP = stats.m_DefaultHP = hp;
        stats.m_CurNormalAttackStr = attack;
        stats.m_CurCriticalPercent = 10f;
    }
}
