namespace Platform.Audio;

/// <summary>A named sound. The platform keeps no samples; a length above 0 lets a one-time play end by itself.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, double lengthSeconds = 0)
    {
        Name = name;
        LengthSeconds = Math.Max(0, lengthSeconds);
    }

    public string Name { get; }

    public double LengthSeconds { get; }

    public override string ToString() => Name;
}
