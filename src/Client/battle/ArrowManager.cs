using Platform.Logging;
using Platform.Scene;

namespace Client.Battle;

using Client.Core;

/// <summary>
/// The projectiles of a battle, pooled by resource name: every object ever made stays in <see cref="m_ArrowList"/>
/// and is handed out again when free. At most five effect projectiles show at once; further shots still hit, as
/// "EmptyArrow", which draws nothing.
/// </summary>
public class ArrowManager : Component
{
    public const string EmptyArrowName = "EmptyArrow";
    public const int MaxVisibleArrows = 5;

    /// <summary>The parent of every projectile object.</summary>
    public SceneObject? m_ShowRoot;

    public List<Arrow> m_ArrowList = new();

    // The free projectiles of each resource, the earliest in the list first (entries of ones taken since are dropped
    // when met), and how many effect projectiles are in use: a shot looks at neither the whole list.
    private readonly Dictionary<string, PriorityQueue<Arrow, int>> _free = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _made = new(StringComparer.Ordinal);
    private int _visible;

    /// <summary>Launches a record on the projectile of its skill row; a record without a row launches nothing.</summary>
    public void CreateArrow(AttackData pAttackData)
    {
        if (pAttackData.m_pSKT is not { } row)
        {
            AttackData.Release(pAttackData);
            return;
        }

        GetEmpty(row.m_ArrowEffectName).SetArrow(pAttackData);
    }

    /// <summary>A free projectile object of the resource, made from its template when none is free.</summary>
    public Arrow GetEmpty(string name)
    {
        if (string.IsNullOrEmpty(name) || !CombatBonus.OptionOn(OptionTypeIndex.BattleEffect) || _visible >= MaxVisibleArrows)
        {
            name = EmptyArrowName;
        }

        if (FreeOf(name) is { } free)
        {
            return free;
        }

        var made = Engine.Templates.Instantiate(name, m_ShowRoot ?? SceneObject);
        if (made?.GetComponent<Arrow>() is null)
        {
            if (made is not null)
            {
                Log.Warning("projectile '" + name + "' has no projectile part; an empty one is used");
                made.Destroy();
            }

            name = EmptyArrowName;
            if (FreeOf(name) is { } empty)
            {
                return empty;
            }

            made = Engine.Templates.Instantiate(name, m_ShowRoot ?? SceneObject) ?? BareEmptyArrow();
        }

        return Enlist(made.GetComponent<Arrow>() ?? made.AddComponent<Arrow>(), name);
    }

    /// <summary>
    /// Before a battle: makes free projectiles of the resource until that many are free, so that the battle's
    /// shots find them ready. They join the list as the ones made in play would, free and switched off.
    /// </summary>
    public void Prefill(string name, int count)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        var free = _free.TryGetValue(name, out var queue) ? queue.Count : 0;
        for (; free < count; free++)
        {
            var made = Engine.Templates.Instantiate(name, m_ShowRoot ?? SceneObject);
            if (made?.GetComponent<Arrow>() is not { } arrow)
            {
                made?.Destroy();
                return;
            }

            Enlist(arrow, name);
            made.SetActive(false);
        }
    }

    // A projectile just made joins the end of the list, at rest at its root's origin.
    private Arrow Enlist(Arrow arrow, string name)
    {
        var made = arrow.SceneObject;
        arrow.m_ResourceName = name;
        made.LocalPosition = System.Numerics.Vector3.Zero;
        made.LocalEulerAngles = System.Numerics.Vector3.Zero;
        made.LocalScale = System.Numerics.Vector3.One;
        m_ArrowList.Add(arrow);
        arrow.FitHitLists(Main.m_BattleManager?.m_UnitList.Count ?? 0);

        // The free queue holds each projectile of its resource at most once: room for all of them now, not in play.
        Queue(name).EnsureCapacity(++_made[name]);
        arrow.JoinPool(this, m_ArrowList.Count - 1);
        return arrow;
    }

    /// <summary>Frees every projectile of the battle, wherever it is.</summary>
    public void Clear()
    {
        foreach (var arrow in m_ArrowList)
        {
            arrow.Disable();
        }
    }

    /// <summary>A projectile of this pool went into use.</summary>
    internal void Taken(Arrow arrow)
    {
        if (arrow.m_ResourceName != EmptyArrowName)
        {
            _visible++;
        }
    }

    /// <summary>A projectile of this pool went free.</summary>
    internal void Freed(Arrow arrow, bool wasInUse)
    {
        if (wasInUse && arrow.m_ResourceName != EmptyArrowName)
        {
            _visible--;
        }

        // One taken and freed again before the queue met it in use is still queued: a second entry would only
        // make the queue grow with every shot.
        if (arrow.Queued)
        {
            return;
        }

        Queue(arrow.m_ResourceName).Enqueue(arrow, arrow.ListIndex);
        arrow.Queued = true;
    }

    private PriorityQueue<Arrow, int> Queue(string name)
    {
        if (!_free.TryGetValue(name, out var queue))
        {
            _free[name] = queue = new PriorityQueue<Arrow, int>();
            _made[name] = 0;
        }

        return queue;
    }

    /// <summary>Sizes every projectile's hit lists for that many units, so that no shot grows them in play.</summary>
    public void FitHitLists(int units)
    {
        foreach (var arrow in m_ArrowList)
        {
            arrow.FitHitLists(units);
        }
    }

    // The first free projectile of the resource in list order.
    private Arrow? FreeOf(string name)
    {
        if (!_free.TryGetValue(name, out var queue))
        {
            return null;
        }

        while (queue.TryPeek(out var arrow, out _))
        {
            if (!arrow.m_Enable)
            {
                return arrow;
            }

            queue.Dequeue().Queued = false;
        }

        return null;
    }

    // Without its template the empty projectile is made here: it only carries the hits.
    private SceneObject BareEmptyArrow()
    {
        Log.Warning("no resource: " + EmptyArrowName + "; a bare one is made");
        var made = Engine.Scene.CreateObject(EmptyArrowName, m_ShowRoot ?? SceneObject, active: false);
        made.AddComponent<Arrow>();
        return made;
    }
}
