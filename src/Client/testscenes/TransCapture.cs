/*
 * Builds time-stamped PNG paths in the persistent data folder and records that a shot was asked
 * for.
 */
using System.Globalization;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Names high-resolution screen shots; the shot itself is never taken.</summary>
public sealed class TransCapture : Component
{
    public int resWidth = 2550;
    public int resHeight = 3300;
    public bool takeHiResShot;

    /// <summary>
    /// The stamp has whole seconds, so two calls of equal size within one second give the same
    /// name.
    /// </summary>
    public string ScreenShotName(int width, int height) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/screen_{1}x{2}_{3}.png", Engine.Storage.PersistentDataPath, width, height,
            Engine.Clock.LocalNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));

    public void TakeHiResShot() => takeHiResShot = true;
}
