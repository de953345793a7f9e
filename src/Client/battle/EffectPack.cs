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

    // The place in m_Effects of the first effect of each name: every hit plays one, and a pack holds every effect of
    // the skill table. A copied pack has the same names in the same places, so the copies of one pack share its table,
    // which stays in the cache where one table per unit would not.
    private Dictionary<string, int> _places = new(StringComparer.Ordinal);

    // The effects as the table was made from them, in a plain array: one object less to reach on every play.
    private SceneObject[] _placed = [];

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

    // A copy's effects are its own children, copied in order from the source's, so the source's places hold.
    protected override void OnCopied(Component source, CopyMap map)
    {
        if (source is not EffectPack { m_initOnce: false } from || from.m_Effects.Count != m_Effects.Count)
        {
            IndexNames();
            return;
        }

        _placed = [.. m_Effects];
    }

    // A new table each time, as copies may share the old one.
    private void IndexNames()
    {
        var places = new Dictionary<string, int>(m_Effects.Count, StringComparer.Ordinal);
        for (var i = 0; i < m_Effects.Count; i++)
        {
            places.TryAdd(m_Effects[i].Name, i);
        }

        _places = places;
        _placed = [.. m_Effects];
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

    private SceneObject? Named(string effectName) =>
        _places.TryGetValue(effectName, out var i) && i < _placed.Length ? _placed[i] : null;
}
