using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Puts every renderer of an effect at one sorting order when created.</summary>
public class EffectSortOrderController : Component
{
    public int m_CurSortOrder;

    protected override void OnCreate()
    {
        foreach (var r in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            r.SortingOrder = m_CurSortOrder;
        }
    }
}
