namespace Client.Modes.Campaign;

/// <summary>One enemy of a stage's enemy preview: a hero-table index.</summary>
public class StageListExSlotEnemyIndex
{
    public int m_MonsterIndex;
}
