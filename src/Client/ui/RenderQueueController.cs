using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Gives the active renderers below it one material render queue each time it is enabled.</summary>
public class RenderQueueController : Component
{
    public int m_CurRenderQueue;

    protected override void OnEnabled()
    {
        foreach (var r in ActiveBelow.Collect<Renderer>(SceneObject))
        {
            r.Material.RenderQueue = m_CurRenderQueue;
        }
    }
}
