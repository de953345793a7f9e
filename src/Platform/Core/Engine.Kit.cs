using Platform.Devices;
using Platform.Scene;
using Platform.Storage;

namespace Platform;

public sealed partial class Engine
{
    private Preferences? _preferences;

    /// <summary>The local key-value preferences, read from their file on first use.</summary>
    public Preferences Preferences => _preferences ??= new Preferences(Storage);

    private Reachability? _reachability;

    public Reachability Reachability => _reachability ??= new Reachability(Settings);

    public PointerCursor Cursor { get; } = new();

    public SceneSwitch Scenes { get; } = new();
}
