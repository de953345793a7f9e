using Platform.Audio;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Plays one of its clips, chosen at random with a random pitch, through the sound player beside it.</summary>
public sealed class SoundContainer : Component
{
    public SoundClip[] m_audioClips = [];

    /// <summary>The game's sound-effect option; a stand-alone scene without the option window plays.</summary>
    public static Func<bool> SoundFxOn { get; set; } = static () => Main.m_OptionWindow?.GetOptionOnOffState(Core.OptionTypeIndex.SoundFx) ?? true;

    public void Play(bool a_play, bool a_loop, float a_minPitch, float a_maxPitch, bool a_playInstantly)
    {
        if (m_audioClips.Length == 0 || GetComponent<SoundPlayer>() is not { } source)
        {
            return;
        }

        if (!a_play)
        {
            source.Stop();
        }
        else if (a_playInstantly || !source.IsPlaying)
        {
            PlaySound(a_loop, a_minPitch, a_maxPitch);
        }
    }

    public void PlaySound(bool a_loop, float a_minPitch, float a_maxPitch)
    {
        if (!SoundFxOn() || GetComponent<SoundPlayer>() is not { } source || m_audioClips.Length == 0)
        {
            return;
        }

        source.Stop();
        source.Clip = m_audioClips[Engine.Random.Range(0, m_audioClips.Length)];
        source.Pitch = Engine.Random.Range(a_minPitch, a_maxPitch);
        source.Loop = a_loop;
        source.Play();
    }
}
