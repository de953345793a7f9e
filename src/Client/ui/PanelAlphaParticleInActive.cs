using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>Hides the particles of its object while the holding panel is not fully shown (fading in or out).</summary>
public class PanelAlphaParticleInActive : Component
{
    public Panel? m_ParentPanel;
    public float m_OldAlpha;
    public List<ParticleSystem> m_Particles = new();

    protected override void OnFirstStart()
    {
        m_ParentPanel ??= Panel.Of(SceneObject);
        m_Particles = SceneObject.GetComponents<ParticleSystem>();
    }

    protected override void OnFrame()
    {
        if (m_ParentPanel is not { IsDestroyed: false } panel || panel.Alpha == m_OldAlpha)
        {
            return;
        }

        m_OldAlpha = panel.Alpha;
        var show = m_OldAlpha == 1f;
        foreach (var p in m_Particles)
        {
            if (p is { IsDestroyed: false } && p.Renderer is { } r)
            {
                r.Enabled = show;
            }
        }
    }
}
