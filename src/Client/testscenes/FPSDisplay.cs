/*
 * Counts frames until more than one second of unscaled time has passed, then puts the count times
 * the time scale in Shown and the optional label, and counts afresh.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.TestScenes;

/// <summary>Shows the frames of each real second, times the time scale.</summary>
public sealed class FPSDisplay : Component, IScreenLineSource
{
    public float timeA;
    public int fps;
    public Label? FpsLabel;

    public string Shown { get; private set; } = string.Empty;

    public void ReportScreenLines(List<string> into) => into.Add("fps " + Shown);

    protected override void OnFirstStart() => timeA = 0f;

    protected override void OnFrame()
    {
        fps++;
        var now = (float)Engine.Time.UnscaledTime;
        // Unscaled time keeps sampling while the game is slowed: 60 frames at scale 0.5 show 30.
        if (now - timeA <= 1f)
        {
            return;
        }

        timeA = now;
        Shown = (fps * Engine.Time.TimeScale).ToString(CultureInfo.InvariantCulture);
        if (FpsLabel is not null)
        {
            FpsLabel.Text = Shown;
        }

        fps = 0;
    }
}
