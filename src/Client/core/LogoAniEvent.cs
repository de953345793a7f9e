using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>Receives the end of the logo animation, which hands over to the main scene.</summary>
public class LogoAniEvent : Component
{
    /// <summary>The scene that holds <see cref="Main"/>.</summary>
    public const string MainSceneName = "marrowfen";

    public float fTime;

    // The client boots straight into its one scene, so there is nothing left to load here.
    public void EndLogoAniEvent() => Log.Debug("logo ended; main scene \"" + MainSceneName + "\"");
}
