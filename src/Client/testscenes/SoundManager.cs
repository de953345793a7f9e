/*
 * Maps a sound key to one of its containers and passes the play or stop request on. The first
 * manager to wake claims Instance, and a call on any other object is ignored. The choice of clip,
 * the pitch and the sound option are left to SoundContainer.
 */
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>The kit's sound manager: one container per <see cref="Sounds"/> value.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance;

    public SoundContainer? m_musicInGame;
    public SoundContainer? m_sfxBirdSelect;
    public SoundContainer? m_sfxEggGenerate;
    public SoundContainer? m_sfxEggSelect;
    public SoundContainer? m_sfxEggUse;
    public SoundContainer? m_sfxStarCost;

    public void PlaySound(bool a_play, Sounds a_sound, bool a_loop, float a_minPitch, float a_maxPitch, bool a_playInstantly)
    {
        if (!SingleObject.Is(Instance, this))
        {
            return;
        }

        var container = a_sound switch
        {
            Sounds.MUSIC_IN_GAME => m_musicInGame,
            Sounds.SFX_BIRD_SELECT => m_sfxBirdSelect,
            Sounds.SFX_EGG_GENERATE => m_sfxEggGenerate,
            Sounds.SFX_EGG_SELECT => m_sfxEggSelect,
            Sounds.SFX_EGG_USE => m_sfxEggUse,
            Sounds.Star_Cost => m_sfxStarCost,
            _ => null,
        };
        // An unknown key and an unassigned container both give null, so the request is dropped
        // without a log entry.
        container?.Play(a_play, a_loop, a_minPitch, a_maxPitch, a_playInstantly);
    }

    protected override void OnCreate() => SingleObject.Claim(ref Instance, this);
}
