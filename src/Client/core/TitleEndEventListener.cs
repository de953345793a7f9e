using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>Receives the end of the title picture's animation.</summary>
public class TitleEndEventListener : Component
{
    public void TitleEndEvent() => Log.Debug("TitleEndEvent");
}
