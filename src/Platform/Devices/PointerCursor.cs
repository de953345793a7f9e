namespace Platform.Devices;

/// <summary>The pointer cursor; headless, so only its visibility is kept.</summary>
public sealed class PointerCursor
{
    public bool Visible { get; set; } = true;
}
