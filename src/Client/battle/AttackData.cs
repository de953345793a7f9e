namespace Client.Battle;

using Client.Data;

/// <summary>
/// One attack in flight: who strikes whom, with which skill row, how hard and how likely a critical hit is. Records
/// are pooled: <see cref="Rent"/> hands out a cleared one and <see cref="Release"/> takes it back when its projectile
/// is done, so a running battle makes no new records.
/// </summary>
public class AttackData
{
    [ThreadStatic]
    private static Stack<AttackData>? _free;

    public AttackType m_AttackType;

    /// <summary>Set when a skill starts; the damage routine tests it.</summary>
    public bool m_isSkill;

    /// <summary>Decided per hit by the projectile.</summary>
    public bool m_isCritical;

    /// <summary>The strength of one hit before critical hits and buffs.</summary>
    public double m_fDefalutAttackStr;

    /// <summary>The strength of the current hit.</summary>
    public double m_fAttackStr;
    public Heron? m_MasterHeron;

    /// <summary>The chosen target; null for a skill that needs none.</summary>
    public Heron? m_TargetHeron;

    /// <summary>Critical chance in percent, 0 to 100.</summary>
    public float m_fCriPercent;
    public SkillTable? m_pSKT;

    /// <summary>A hit sent back by a damage return; it is never sent back again.</summary>
    public bool m_isReturned;

    /// <summary>The skill's critical-hit passives have had their roll.</summary>
    public bool m_CriPassivesDone;

    private bool _inPool;

    /// <summary>A cleared record from the pool, or a new one.</summary>
    public static AttackData Rent()
    {
        var free = _free ??= new Stack<AttackData>();
        if (free.TryPop(out var record))
        {
            record._inPool = false;
            return record;
        }

        return new AttackData();
    }

    /// <summary>Makes free records until that many are free (before a battle), so that its attacks make none.</summary>
    public static void Reserve(int free)
    {
        var pool = _free ??= new Stack<AttackData>();
        pool.EnsureCapacity(free);
        while (pool.Count < free)
        {
            pool.Push(new AttackData { _inPool = true });
        }
    }

    /// <summary>Gives a record back to the pool; a record given back twice is kept once.</summary>
    public static void Release(AttackData? record)
    {
        if (record is null || record._inPool)
        {
            return;
        }

        record.Clear();
        record._inPool = true;
        (_free ??= new Stack<AttackData>()).Push(record);
    }

    private void Clear()
    {
        m_AttackType = AttackType.Normal;
        m_isSkill = false;
        m_isCritical = false;
        m_fDefalutAttackStr = 0d;
        m_fAttackStr = 0d;
        m_MasterHeron = null;
        m_TargetHeron = null;
        m_fCriPercent = 0f;
        m_pSKT = null;
        m_isReturned = false;
        m_CriPassivesDone = false;
    }
}
