using System.Numerics;
using Platform.Logging;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Shows a short effect where the primary pointer comes down, from a pool that grows as needed.</summary>
public class ScreenTouchEffectManager : Component
{
    /// <summary>The touch that counts as the primary pointer (the first finger, the mouse).</summary>
    public const int PrimaryPointer = 0;

    /// <summary>The scene template of one effect; it switches itself off when its animation ends.</summary>
    public const string EffectTemplateName = "ScreenTouch";

    public List<SceneObject> m_EffectList = new();

    private bool _missingReported;

    /// <summary>The first effect not showing, or a new one added to the pool; null when there is no template.</summary>
    public SceneObject? GetEmptyEffect()
    {
        m_EffectList.RemoveAll(static e => e.IsDestroyed);
        foreach (var e in m_EffectList)
        {
            if (!e.ActiveSelf)
            {
                return e;
            }
        }

        var effect = Engine.Templates.Instantiate(EffectTemplateName, SceneObject);
        if (effect is null)
        {
            if (!_missingReported)
            {
                _missingReported = true;
                Log.Warning("touch effect: the scene has no template \"" + EffectTemplateName + "\"");
            }

            return null;
        }

        effect.LocalPosition = Vector3.Zero;
        effect.LocalEulerAngles = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        m_EffectList.Add(effect);
        return effect;
    }

    protected override void OnEndOfFrame()
    {
        if (Engine.Input.GetTouch(PrimaryPointer) is not { Began: true } touch)
        {
            return;
        }

        var effect = GetEmptyEffect();
        if (effect is null)
        {
            return;
        }

        // Effects copied from an active template start active; switch off first so it starts over.
        effect.SetActive(false);
        effect.SetActive(true);
        if (Engine.Cameras.Main is { } camera)
        {
            effect.Position = camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        }
    }
}
