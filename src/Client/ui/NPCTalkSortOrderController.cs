using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Raises the sprite parts below it by a fixed order when created.</summary>
public class NPCTalkSortOrderController : Component
{
    public int m_CurSortOrder;

    protected override void OnCreate()
    {
        foreach (var r in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.SortingOrder += m_CurSortOrder;
        }
    }
}
