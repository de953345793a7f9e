using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Gives every renderer below it one render queue and sorting order 0 each time it is enabled.</summary>
public class RenderQueueController2 : Component
{
    public int m_CurRenderQueue;

    protected override void OnEnabled()
    {
        foreach (var r in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            r.Material.RenderQueue = m_CurRenderQueue;
            r.SortingOrder = 0;
        }
    }
}
