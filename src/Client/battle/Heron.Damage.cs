namespace Client;

// Healing and damage of a unit.
public partial class Heron
{
    /// <summary>Adds HP (negative takes it), never above the unit's full HP.</summary>
    public void AddHP(double _AddHP)
    {
        var stats = m_CharStateValue;
        stats.m_CurHP = Math.Min(stats.m_CurHP + _AddHP, stats.m_BuffDefaultHP);
    }
}
