using System.Collections;
using Platform.Routines;

namespace Client.Modes.Dungeons;

using Client.Stage;

/// <summary>The infinity dungeon's enemies: whenever every enemy is dead, the next boss and four minions.</summary>
internal static class InfinityWaves
{
    public const int Minion = 128;

    /// <summary>The boss of a battle's first wave.</summary>
    public const int FirstBoss = 141;

    private const int MinionCount = 4;

    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>The dungeon's wave routine; a pass has work only once the enemies are all dead.</summary>
    public static readonly SpawnRoutine Routine = SpawnRoutine.Of("SpawnInfinityEnemy", Spawn, static (_, battle) => !battle.isAliveGroup(false));

    /// <summary>The bosses cycle through 141 to 154 and 174 to 178.</summary>
    public static int NextBoss(int boss) => (boss + 1) switch
    {
        155 => 174,
        179 => FirstBoss,
        var next => next,
    };

    private static IEnumerator Spawn(Stage room)
    {
        if (room.m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f || battle.isAliveGroup(false))
        {
            yield break;
        }

        if (Main.m_InfinityDungeonWindow is { } window)
        {
            window.m_InfinityDungeonBossData.m_iLastKillBossLevel += 50;
        }

        var boss = room.m_InfinityBossArrayIndex;
        room.m_InfinityBossArrayIndex = NextBoss(boss);
        Stage.AddMonster(battle, boss, false);
        for (var i = 0; i < MinionCount; i++)
        {
            if (i > 0)
            {
                yield return OneSecond;
            }

            Stage.AddMonster(battle, Minion, false);
        }

        yield return OneSecond;
    }
}
