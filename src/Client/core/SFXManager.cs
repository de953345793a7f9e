using Platform.Audio;
using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>
/// Music and sound effects by name. The sound table says which clips are music (played looping on one music
/// player, not restarted when the same piece is asked for again) and at what volume; everything else is an
/// effect played once. The options <see cref="OptionTypeIndex.BGM"/> and <see cref="OptionTypeIndex.SoundFx"/>
/// mute them unless a caller overrides them.
/// </summary>
public class SFXManager : Component
{
    public const string RandomBattleMusic = "Battle";
    public const float EffectVolume = 0.3f;

    /// <summary>The names of the clips the client can play, as set on the scene object.</summary>
    public List<string> m_ClipNames = new();

    /// <summary>Every clip the client can play; a clip is found by its name.</summary>
    public List<SoundClip?> m_AudioSource = new();
    public SoundPlayer? m_BGMAudioAource;
    public string m_LastPlayBGMFileName = string.Empty;

    // The five battle tunes the random battle music picks from, named once.
    private static readonly string[] BattleMusics = ["Battle01", "Battle02", "Battle03", "Battle04", "Battle05"];

    /// <summary>Plays a sound by name; music ignores the pitch.</summary>
    public void PlaySound(string _FileName, bool IgnoreOption, float _fPitch)
    {
        var name = _FileName ?? string.Empty;
        if (name == RandomBattleMusic)
        {
            name = BattleMusics[Engine.Random.Range(1, 6) - 1];
        }

        var row = Main.m_GameTableManager?.Find_SDT_Table(name);
        if (row is { m_isBGM: 1 })
        {
            PlayMusic(name, row.m_fDefaultVolume, IgnoreOption);
            return;
        }

        if (!IgnoreOption && !OptionOn(OptionTypeIndex.SoundFx))
        {
            return;
        }

        if (FindSoundClip(name) is { } clip)
        {
            Engine.Audio.PlayEffect(clip, EffectVolume, _fPitch, Name);
        }
    }

    /// <summary>On: the music player starts the clip it holds. Off: it stops, and the next music request starts again.</summary>
    public void ActiveBGM(bool _isActive)
    {
        if (m_BGMAudioAource is null)
        {
            return;
        }

        if (_isActive)
        {
            m_BGMAudioAource.Play();
        }
        else
        {
            m_BGMAudioAource.Stop();
            m_LastPlayBGMFileName = string.Empty;
        }
    }

    /// <summary>The first clip of the list with exactly that name, or null.</summary>
    public SoundClip? FindSoundClip(string _FileName)
    {
        foreach (var clip in m_AudioSource)
        {
            if (clip is not null && clip.Name == _FileName)
            {
                return clip;
            }
        }

        return null;
    }

    protected override void OnCreate()
    {
        m_AudioSource.Clear();
        foreach (var name in m_ClipNames)
        {
            if (!string.IsNullOrEmpty(name))
            {
                m_AudioSource.Add(Engine.Audio.Clip(name));
            }
        }

        m_BGMAudioAource ??= SceneObject.AddComponent<SoundPlayer>();
    }

    private static bool OptionOn(OptionTypeIndex option) => Main.m_OptionWindow?.GetOptionOnOffState(option) ?? false;

    private void PlayMusic(string name, float volume, bool ignoreOption)
    {
        if (m_BGMAudioAource is not { } player)
        {
            Log.Warning("music \"" + name + "\" not played: the music player is missing");
            return;
        }

        // Set even when nothing starts, so that switching music on plays this piece.
        player.Clip = FindSoundClip(name);
        player.Loop = true;
        player.Volume = volume;
        var start = OptionOn(OptionTypeIndex.BGM) ? name != m_LastPlayBGMFileName || ignoreOption : ignoreOption;
        if (start)
        {
            player.Play();
        }

        m_LastPlayBGMFileName = name;
    }
}
