using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A component that plays one clip at a time (music, a voice), with volume, pitch, loop and mute, and can play
/// other clips once on top. A looping clip, or one without a length, plays until it is stopped.
/// </summary>
public sealed class SoundPlayer : Component
{
    private float _volume = 1f;
    private double _position;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip from its beginning; nothing happens without a clip or on an inactive object.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        IsPlaying = true;
        _position = 0;
        var audio = Engine.Audio;
        audio.Record(Audio.SoundEventKind.Play, Name, Clip.Name, Volume, Pitch, Loop, Mute);
        if (!Loop && Clip.LengthSeconds > 0)
        {
            audio.Track(this);
        }
        else
        {
            audio.Untrack(this);
        }
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Engine.Audio.Untrack(this);
        Engine.Audio.Record(Audio.SoundEventKind.Stop, Name, Clip?.Name ?? string.Empty, Volume, Pitch, Loop, Mute);
    }

    /// <summary>Plays a clip once at a volume scale, leaving the current clip as it is.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            Engine.Audio.Record(Audio.SoundEventKind.OneShot, Name, clip.Name, Math.Clamp(volumeScale, 0f, 1f) * Volume, Pitch, loop: false, Mute);
        }
    }

    public void PlayOneShot(string clipName, float volumeScale = 1f) => PlayOneShot(Engine.Audio.Clip(clipName), volumeScale);

    protected internal override void OnDisabled()
    {
        // A player on an inactive object falls silent, as on the device.
        if (IsPlaying)
        {
            IsPlaying = false;
            Engine.Audio.Untrack(this);
        }
    }

    /// <summary>Moves the play position; true when a one-time play has reached its end.</summary>
    internal bool Advance(double seconds)
    {
        if (!IsPlaying || Clip is null)
        {
            return true;
        }

        _position += seconds * Math.Max(0f, Pitch);
        if (_position < Clip.LengthSeconds)
        {
            return false;
        }

        IsPlaying = false;
        return true;
    }
}
