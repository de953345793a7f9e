using Platform.Audio;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Battle;

/// <summary>Readies the parts of a battle effect once: its particles draw above every figure and its sounds play at 0.6.</summary>
internal static class BattleEffectParts
{
    public const int ParticleSortingOrder = 32700;
    public const float SoundVolume = 0.6f;

    /// <summary>Sets the particle order and sound volume below <paramref name="root"/> and returns its sound sources.</summary>
    public static SoundPlayer[] Prepare(SceneObject root)
    {
        foreach (var particles in root.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (particles.Renderer is { } renderer)
            {
                renderer.SortingOrder = ParticleSortingOrder;
            }
        }

        SoundPlayer[] sources = [.. root.GetComponentsInChildren<SoundPlayer>(includeInactive: true)];
        foreach (var source in sources)
        {
            source.Volume = SoundVolume;
        }

        return sources;
    }
}
