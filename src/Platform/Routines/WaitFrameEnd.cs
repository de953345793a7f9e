namespace Platform.Routines;

/// <summary>Yielded by a routine: resume at the end of this frame, after every late step.</summary>
public sealed class WaitFrameEnd
{
    public static readonly WaitFrameEnd Instance = new();

    private WaitFrameEnd()
    {
    }
}
