using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// Draws the renderers below it just in front of or just behind the panel that holds them, by giving their
/// materials the panel's starting render queue plus or minus one when enabled.
/// </summary>
public class RenderQueueModifier : Component
{
    public RenderType m_FrontOrBack;
    public Panel? m_pParentPanel;
    public int m_ParentPanelGUIIndex;
    public int m_CurRenderQueue;
    public float m_UpdateTime;
    public bool m_NewMaterial;

    private List<Renderer>? _renderers;

    // No queue applied yet; any panel queue differs from it.
    private int _lastQueue = int.MinValue;

    protected override void OnEnabled()
    {
        var panel = m_pParentPanel ?? Panel.Of(SceneObject);
        if (panel is null)
        {
            return;
        }

        _renderers ??= ActiveBelow.Collect<Renderer>(SceneObject);
        var q = panel.StartingRenderQueue;
        if (q == _lastQueue)
        {
            return;
        }

        _lastQueue = q;
        m_CurRenderQueue = m_FrontOrBack == RenderType.FRONT ? q + 1 : q - 1;
        foreach (var r in _renderers)
        {
            if (!r.IsDestroyed)
            {
                r.Material.RenderQueue = m_CurRenderQueue;
            }
        }
    }

    protected override void OnCopied(Component source, CopyMap map)
    {
        _renderers = null;
        _lastQueue = int.MinValue;
    }
}
