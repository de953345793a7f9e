namespace Client.Data;

/// <summary>One buff an item gives: a buff-table index and its value.</summary>
public sealed class MaterialMixTable_BuffInfo
{
    public int m_BuffIndex;
    public float m_EffectValue;
}
