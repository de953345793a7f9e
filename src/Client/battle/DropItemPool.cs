using System.Numerics;
using Platform.Scene;

namespace Client.Battle;

/// <summary>
/// A pool of pick-ups under a root of its own, flying to a bag icon of its own: every pick-up ever made stays in the
/// list and is handed out again when free; the pool has no upper bound. The battle and the farm each keep one.
/// </summary>
public abstract class DropItemPool : Component
{
    /// <summary>The parent of every pick-up.</summary>
    public SceneObject? m_ShowRoot;

    /// <summary>The bag icon the pick-ups fly to.</summary>
    public SceneObject? m_BagRoot;
    public SceneObject? m_DropItemTemplate;
    public List<EnemyDieDropItem> m_EnemyDieDropItemList = new();

    /// <summary>Takes a free pick-up and drops it at the world position.</summary>
    public void CreateEnemyDieDropItem(DropItemType type, int value, float x, float y, float z) =>
        GetEmptyEnemyDieDropItem()?.SetDropItem(type, value, x, y, z);

    /// <summary>The first free pick-up, enabled; else a new copy of the template, enabled and kept.</summary>
    public EnemyDieDropItem? GetEmptyEnemyDieDropItem()
    {
        foreach (var item in m_EnemyDieDropItemList)
        {
            if (!item.m_Enable)
            {
                item.Enable();
                return item;
            }
        }

        var made = Make();
        made?.Enable();
        return made;
    }

    /// <summary>Makes free drops until the pool holds that many, so that a battle's kills take drops already made.</summary>
    public void Fill(int count)
    {
        while (m_EnemyDieDropItemList.Count < count && Make() is { } made)
        {
            made.Disable();
        }
    }

    private EnemyDieDropItem? Make()
    {
        if (m_DropItemTemplate is null)
        {
            return null;
        }

        var copy = m_DropItemTemplate.Copy(m_ShowRoot ?? SceneObject);
        copy.LocalPosition = Vector3.Zero;
        var made = copy.GetComponent<EnemyDieDropItem>() ?? copy.AddComponent<EnemyDieDropItem>();
        made.m_Owner = this;
        m_EnemyDieDropItemList.Add(made);
        return made;
    }

    public void Clear()
    {
        foreach (var item in m_EnemyDieDropItemList)
        {
            item.Disable();
        }
    }
}
