using System.Globalization;
using System.Text;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;

/// <summary>
/// The per-side index against the reference walk of the whole pool: seeded battles of every size give the same
/// event record and the same positions and front line on every frame, whichever answers the searches.
/// </summary>
[Collection("Client")]
public sealed class FieldSearchEquivalenceTests
{
    private static readonly int[] Heroes = [157, 105, 41, 100];

    public static TheoryData<int, int, int> Battles()
    {
        var data = new TheoryData<int, int, int>();
        for (var seed = 1; seed <= 20; seed++)
        {
            // Duels: a party of four against a few monsters and a boss, fought to the end.
            data.Add(seed, 4, 30 * 120);
        }

        data.Add(21, 40, 30 * 30);
        data.Add(22, 200, 30 * 15);
        data.Add(23, 1000, 30 * 4);
        return data;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_index_answers_as_the_pool_walk_does(int seed, int units, int frames)
    {
        var indexed = Fight(seed, units, frames, reference: false);
        var walked = Fight(seed, units, frames, reference: true);

        Assert.Contains(indexed, l => l.Contains(" hit ", StringComparison.Ordinal));
        Assert.Contains(indexed, l => l.Contains(" death ", StringComparison.Ordinal));
        Assert.Equal(walked.Count, indexed.Count);
        for (var i = 0; i < walked.Count; i++)
        {
            Assert.Equal(walked[i], indexed[i]);
        }
    }

    // The battle's event lines with, after every frame, the front line and every unit's position.
    private static List<string> Fight(int seed, int units, int frames, bool reference)
    {
        using var w = new CombatWorld(seed);
        if (reference)
        {
            w.Battle.FieldSearch = new PoolWalkSearch(w.Battle);
        }

        var group = w.Tables.m_MGT!.First(g => g is not null)!;
        w.Room.m_CurSST = new StageStateTable { m_iMGT_Index = group.m_iIndex, m_iMonsterLevel = 20, m_DropItemIndex = [60, 0, 0, 0] };
        w.Battle.m_ServerStageStartInfo.m_DropCoinCnt = 600;
        w.Battle.m_ServerStageStartInfo.m_ExpValue = 300;
        var allies = Math.Max(4, units / 2);
        for (var i = 0; i < allies; i++)
        {
            Fit(w.Battle.AddChar(w.Hero(Heroes[i % Heroes.Length]), true, 0, false)!, 3000, 150);
        }

        for (var i = 0; i < Math.Max(5, units - allies); i++)
        {
            Fit(w.Battle.AddChar(w.Hero(128), false, 0, false)!, 900, 60);
        }

        Fit(w.Battle.AddChar(w.Hero(155), false, 0, true)!, 4000, 90);

        // A summoned unit on each side for a few seconds: others stop behind it, and it leaves the field on its own.
        Summoned(w, true, 4f);
        Summoned(w, false, 6f);
        w.Battle.SetArmyState(true, HeronState.Battle);

        var state = new StringBuilder();
        var lines = new List<string>();
        for (var frame = 0; frame < frames && w.Battle.isAliveGroup(true) && w.Battle.isAliveGroup(false); frame++)
        {
            w.Frames(1);
            w.Battle.UpdateFrontLine(w.Engine.Time.DeltaTime);
            lines.AddRange(w.Record.Lines);
            w.Record.Lines.Clear();
            state.Clear().Append(frame).Append(" front ").Append(w.Battle.m_fCurAllyFrontLine.ToString("R", CultureInfo.InvariantCulture));
            foreach (var unit in w.Battle.m_UnitList)
            {
                var p = unit.SceneObject.LocalPosition;
                state.Append(' ').Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString("R", CultureInfo.InvariantCulture));
            }

            lines.Add(state.ToString());
        }

        return lines;
    }

    private static void Summoned(CombatWorld w, bool ally, float seconds)
    {
        var unit = w.Battle.AddChar(w.Hero(157), ally, 0, false)!;
        unit.m_ArmyType = ArmyType.Pavrodel;
        unit.m_pCharInvenData!.m_LifeTime = seconds;
        Fit(unit, 2000, 100);
    }

    private static void Fit(Heron unit, double hp, double attack)
    {
        var stats = unit.m_CharStateValue;
        stats.m_CurHP = stats.m_BuffDefaultHP = stats.m_DefaultHP = hp;
        stats.m_CurNormalAttackStr = attack;
        stats.m_CurCriticalPercent = 10f;
    }
}
