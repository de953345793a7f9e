using Platform.Logging;

namespace Client.Data;

using Client.Stage;

/// <summary>
/// What the stat model reads of the battle room at the moment of a fill: the battle kind, the current
/// stage's floor and the stage level that monsters take. Without a battle room: a normal battle on floor 0
/// at stage level 1, the battle room's own answer when it has no stage.
/// </summary>
internal readonly struct BattleRoom
{
    public readonly StageType Kind;
    public readonly int Floor;
    public readonly int StageLevel;

    private BattleRoom(StageType kind, int floor, int stageLevel)
    {
        Kind = kind;
        Floor = floor;
        StageLevel = stageLevel;
    }

    /// <summary>The battle kind alone, for the bonuses that depend on it.</summary>
    public static StageType CurrentKind => Main.m_Stage?.m_StageType ?? StageType.Normal;

    public static BattleRoom Now()
    {
        var stage = Main.m_Stage;
        if (stage is null)
        {
            return new BattleRoom(StageType.Normal, 0, 1);
        }

        // The battle room's current row, or its default (floor 0, level 1) without building a throwaway row:
        // hero panels fill blocks outside battles all the time.
        var row = stage.m_CurSST;
        var floor = row?.m_Floor ?? 0;
        var level = row?.m_iMonsterLevel ?? 1;
        if (Main.m_DeckWindowManager is { m_isVisible: true } party)
        {
            if (party.m_pSST is { } partyStage)
            {
                level = partyStage.m_iMonsterLevel;
            }
            else
            {
                Log.Warning("CharStateValue: the party window is open without a stage; the battle room's stage level is used");
            }
        }

        switch (stage.m_StageType)
        {
            case StageType.Normal:
                if (stage.m_isEliteNormalDungeon)
                {
                    level += (int)(level * 1.9) + (Main.m_BattleManager?.m_EleteDungeonAddLevel ?? 0);
                }

                if (stage.m_isEliteDungeon)
                {
                    level += 5;
                }

                break;
            case StageType.Raid:
                if (Main.m_DefenseTownWindow?.m_CurRaidBossTable is { } boss)
                {
                    level = boss.m_BossLevel;
                }
                else
                {
                    Log.Warning("CharStateValue: a raid battle without a raid boss; the stage level is used");
                }

                break;
            case StageType.InfinityDungeon:
                if (Main.m_InfinityDungeonWindow?.m_InfinityDungeonBossData is { } last)
                {
                    level = last.m_iLastKillBossLevel;
                }
                else
                {
                    Log.Warning("CharStateValue: an infinity dungeon battle without its boss data; the stage level is used");
                }

                break;
        }

        return new BattleRoom(stage.m_StageType, floor, level);
    }
}
