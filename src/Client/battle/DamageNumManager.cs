using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

/// <summary>
/// The floating damage numbers of a battle: a pool of at most eleven, made on demand from the number template and
/// never destroyed. A number asked for while all eleven are busy is dropped, not queued.
/// </summary>
public class DamageNumManager : Component
{
    public const int MaxNumbers = 11;

    public SceneObject? m_DamageShowRoot;
    public Panel? m_DamageShowRootPanel;
    public SceneObject? m_CriDamageShowRoot;
    public SceneObject? m_DamageNumTemplate;
    public SceneObject? m_CriDamageNumTemplate;
    public List<DamageNum> m_DamageNumList = new();

    /// <summary>Shows the number of a hit or heal over the unit, when a number is free.</summary>
    public void CreateDamageNum(AttackData pAttackData, double damage, Heron? heron)
    {
        if (heron is null)
        {
            return;
        }

        GetEmptyDamageNum(false)?.initialize(pAttackData, damage, heron);
    }

    /// <summary>The first free number, else a new one while fewer than eleven exist, else null.</summary>
    public DamageNum? GetEmptyDamageNum(bool isCri)
    {
        foreach (var number in m_DamageNumList)
        {
            if (!number.m_Enable)
            {
                number.Enable();
                return number;
            }
        }

        var made = Make();
        made?.Enable();
        return made;
    }

    /// <summary>Makes every number the pool may hold, free, so that no hit of a battle makes one.</summary>
    public void Fill()
    {
        while (Make() is { } made)
        {
            made.Disable();
        }
    }

    private DamageNum? Make()
    {
        if (m_DamageNumList.Count >= MaxNumbers || m_DamageNumTemplate is null)
        {
            return null;
        }

        var copy = m_DamageNumTemplate.Copy(m_DamageShowRoot ?? SceneObject);
        copy.SetActive(true);
        var made = copy.GetComponent<DamageNum>() ?? copy.AddComponent<DamageNum>();
        m_DamageNumList.Add(made);
        return made;
    }

    public void CreateDamageNumETC(string text, Heron heron)
    {
    }

    /// <summary>Frees every damage number of the battle.</summary>
    public void Clear()
    {
        foreach (var number in m_DamageNumList)
        {
            number.Disable();
        }
    }

    /// <summary>Puts both roots and both templates, with everything below them, on the battle layer.</summary>
    public void SetLayerType()
    {
        BattleLayer.Put(m_DamageShowRoot, true);
        BattleLayer.Put(m_CriDamageShowRoot, true);
        BattleLayer.Put(m_DamageNumTemplate, true);
        BattleLayer.Put(m_CriDamageNumTemplate, true);
    }

    protected override void OnFirstStart()
    {
        if (m_DamageShowRootPanel is not null)
        {
            m_DamageShowRootPanel.UpdateAtOnce = true;
        }

        SetLayerType();
    }
}
