using Platform.Logging;

namespace Client.Data;

using Client.Stage;

/// <summary>
/// What the stat model reads of the battle room at the moment of a fill: the battle kind, the current
/// stage's floor and the stage level that monsters take. Without a battle room: a campaign battle on floor 0
/// at stage level 1, the battle room's own answer when it has no stage.
/// </summary>
internal readonly struct BattleRoom
{
    public readonly BattleKind Kind;
    public readonly int Floor;
    public readonly int StageLevel;

    private BattleRoom(BattleKind kind, int floor, int stageLevel)
    {
        Kind = kind;
        Floor = floor;
        StageLevel = stageLevel;
    }

    /// <summary>The battle kind alone, for the bonuses that depend on it.</summary>
    public static BattleKind CurrentKind => Main.m_Stage?.Kind ?? Campaign;

    private static BattleKind Campaign => BattleKinds.All.Of(StageType.Normal);

    public static BattleRoom Now()
    {
        var stage = Main.m_Stage;
        if (stage is null)
        {
            return new BattleRoom(Campaign, 0, 1);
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

        var kind = stage.Kind;
        if (kind.MonsterLevel is { } monsterLevel)
        {
            level = monsterLevel(stage, level);
        }

        return new BattleRoom(kind, floor, level);
    }
}
