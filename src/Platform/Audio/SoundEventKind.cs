namespace Platform.Audio;

public enum SoundEventKind
{
    /// <summary>A player started its clip.</summary>
    Play,

    /// <summary>A clip was played once on top of whatever plays.</summary>
    OneShot,

    /// <summary>A player was stopped while playing.</summary>
    Stop,
}
