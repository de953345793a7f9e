namespace Client.Heroes;

using Client.Data;

// The pets' shared level: every pet has the level that the shared experience reaches in the pet level table.
public partial class PetWindow
{
    /// <summary>The level of the last level row that the experience has reached, or 0.</summary>
    public int GetLVT(float _fExp) => ReachedRow(_fExp)?.m_iLevel ?? 0;

    /// <summary>The mana per second of the last level row that the experience has reached, or 0.</summary>
    public float GetAddSecMP(float _fExp) => ReachedRow(_fExp)?.m_fAddSecMP ?? 0f;

    /// <summary>How far the experience is into its level, 0 to 1.</summary>
    public float GetExpGauge(float _fExp) =>
        LevelRow(_fExp) is { } row ? (_fExp - row.m_iMinExp) / row.m_iNextLevelNeedExp : 0f;

    /// <summary>The experience gained since the level began, whole points.</summary>
    public int GetCurLevelExpValue(float _fExp) =>
        LevelRow(_fExp) is { } row ? (int)(_fExp - row.m_iMinExp) : 0;

    /// <summary>The experience the level takes to the next.</summary>
    public int GetCurLevelMaxExpValue(float _fExp) => LevelRow(_fExp)?.m_iNextLevelNeedExp ?? 0;

    private static PetLevelTable? ReachedRow(float exp)
    {
        PetLevelTable? reached = null;
        foreach (var row in Main.m_GameTableManager?.m_PLT ?? [])
        {
            if (row is not null && row.m_iMinExp <= exp)
            {
                reached = row;
            }
        }

        return reached;
    }

    private PetLevelTable? LevelRow(float exp) => Main.m_GameTableManager?.Find_PLT_Table(GetLVT(exp));
}
