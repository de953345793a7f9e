namespace Platform.Audio;

/// <summary>One thing the audio did: which clip, on which object, how loud and fast, whether looping or muted.</summary>
public readonly record struct SoundEvent(
    long Frame,
    SoundEventKind Kind,
    string ObjectName,
    string ClipName,
    float Volume,
    float Pitch,
    bool Loop,
    bool Muted);
