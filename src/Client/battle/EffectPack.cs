using Platform.Audio;
using Platform.Scene;

namespace Client.Battle;

using Client.Core;

/// <summary>
/// A set of prepared effects, one per direct child, played by name: playing switches the child off and on, which
/// starts its particles, animation and sound again from the beginning.
/// </summary>
public class EffectPack : Component
{
    /// <summary>Effect particles draw above every figure of the field.</summary>
    public const int ParticleSortingOrder = BattleEffectParts.ParticleSortingOrder;
    public const float SoundVolume = BattleEffectParts.SoundVolume;

    /// <summary>The set's direct children in child order; each is one named effect.</summary>
    public List<SceneObject> m_Effects = new();

    /// <summary>The effect found by the last play or stop; null when the name was not found.</summary>
    public SceneObject? m_pCurOnEffect;
    public SoundPlayer[] m_AudioSources = [];

    // The first effect of each name: every hit plays one, and a pack holds every effect of the skill table.
    private Dictionary<string, SceneObject> _byName = new(StringComparer.Ordinal);

    /// <summary>The set has not been prepared yet.</summary>
    public bool m_initOnce = true;

    /// <summary>Whether the sources are audible now.</summary>
    public bool m_isFXSoundOn = true;

    public void PlayEffect(string effectName)
    {
        if (string.IsNullOrEmpty(effectName))
        {
            return;
        }

        Prepare();
        var soundOn = Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.SoundFx) ?? true;
        if (soundOn != m_isFXSoundOn)
        {
            SetFXSoundOnOff(soundOn);
            m_isFXSoundOn = soundOn;
        }

        m_pCurOnEffect = Named(effectName);
        if (m_pCurOnEffect is { } effect)
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    public void StopEffect(string effectName)
    {
        Prepare();
        m_pCurOnEffect = Named(effectName);
        m_pCurOnEffect?.SetActive(false);
    }

    public void StopEffects()
    {
        Prepare();
        foreach (var effect in m_Effects)
        {
            effect.SetActive(false);
        }
    }

    public void SetFXSoundOnOff(bool isPlay)
    {
        Prepare();
        foreach (var source in m_AudioSources)
        {
            source.Mute = !isPlay;
        }
    }

    protected override void OnCreate() => Prepare();

    // A copy's effects are its own children: its index must not be the source's.
    protected override void OnCopied(Component source, CopyMap map)
    {
        _byName = new(StringComparer.Ordinal);
        IndexNames();
    }

    private void IndexNames()
    {
        _byName.Clear();
        foreach (var effect in m_Effects)
        {
            _byName.TryAdd(effect.Name, effect);
        }
    }

    private void Prepare()
    {
        if (!m_initOnce)
        {
            return;
        }

        m_initOnce = false;
        m_Effects.Clear();
        m_Effects.AddRange(SceneObject.Children);
        IndexNames();
        m_AudioSources = BattleEffectParts.Prepare(SceneObject);
    }

    private SceneObject? Named(string effectName) => _byName.GetValueOrDefault(effectName);
}
