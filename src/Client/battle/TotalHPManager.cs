namespace Client.Battle;

/// <summary>A current and a maximum HP; no battle code uses it.</summary>
public class TotalHPManager
{
    public float m_CurHP;
    public float m_MaxHP;

    /// <summary>Stores the maximum and fills the current HP to it.</summary>
    public void Init(float _MaxHP)
    {
        m_MaxHP = _MaxHP;
        m_CurHP = m_MaxHP;
    }
}
