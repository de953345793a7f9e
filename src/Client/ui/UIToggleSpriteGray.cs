using Platform.Logging;
using Platform.Scene;

namespace Client.Ui;

/// <summary>A toggle hook that only reports that it was called.</summary>
public class UIToggleSpriteGray : Component
{
    public void SpriteToGray(bool isValue) => Log.Debug("OK");
}
