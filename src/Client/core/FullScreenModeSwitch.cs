using Platform.Scene;

namespace Client.Core;

/// <summary>The registry's full-screen mode switch: the device's system bars hidden or shown.</summary>
public class FullScreenModeSwitch : Component
{
    public bool IsOn => Engine.Devices.FullScreen.IsOn;

    public void Set(bool on) => Engine.Devices.FullScreen.Set(on);
}
