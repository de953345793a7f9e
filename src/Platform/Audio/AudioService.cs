using Platform.Devices;

namespace Platform.Audio;

/// <summary>
/// The engine's audio, kept as state: the known clips, the players that are playing, and a record of what
/// was played for the host and tests. One-time plays of clips with a length end by themselves.
/// </summary>
public sealed class AudioService
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly List<SoundPlayer> _timed = new();

    internal AudioService(Engine engine) => _engine = engine;

    public RecentList<SoundEvent> Played { get; } = new(reserved: true);

    /// <summary>Declares a clip with its length; later lookups of the name give this clip.</summary>
    public SoundClip AddClip(string name, double lengthSeconds = 0)
    {
        var clip = new SoundClip(name, lengthSeconds);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The clip of that name; an undeclared name gets a clip without length (plays until stopped).</summary>
    public SoundClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = new SoundClip(name);
            _clips[name] = clip;
        }

        return clip;
    }

    /// <summary>Plays a clip once, without a player (an interface click).</summary>
    public void PlayEffect(SoundClip clip, float volume = 1f, float pitch = 1f, string objectName = "") =>
        Record(SoundEventKind.OneShot, objectName, clip.Name, volume, pitch, loop: false, muted: false);

    internal void Record(SoundEventKind kind, string objectName, string clipName, float volume, float pitch, bool loop, bool muted) =>
        Played.Add(new SoundEvent(_engine.Time.FrameCount, kind, objectName, clipName, volume, pitch, loop, muted));

    internal void Track(SoundPlayer player)
    {
        if (!_timed.Contains(player))
        {
            _timed.Add(player);
        }
    }

    internal void Untrack(SoundPlayer player) => _timed.Remove(player);

    internal void Advance(double seconds)
    {
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].Advance(seconds))
            {
                _timed.RemoveAt(i);
            }
        }
    }
}
