using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

/// <summary>
/// The talk bubble schedule of the lobby's figures: a line waits its start delay, shows for two seconds and
/// hides; the start delay then parks far away until the next line.
/// </summary>
internal static class TalkBubble
{
    public const float ShowSeconds = 2f;
    public const float Parked = 9999999f;

    public static void Set(Label? label, string message, float delay, out float startLeft, out float showLeft)
    {
        startLeft = delay;
        if (label is not null)
        {
            label.Text = message;
        }

        showLeft = ShowSeconds;
    }

    /// <summary>Hides the bubble at once (a redraw of its owner cuts a line short).</summary>
    public static void Hide(SceneObject? bubble, ref float showLeft)
    {
        if (bubble is null)
        {
            return;
        }

        bubble.SetActive(false);
        showLeft = 0f;
    }

    public static void Step(SceneObject? bubble, float dt, ref float startLeft, ref float showLeft)
    {
        if (bubble is null)
        {
            return;
        }

        startLeft -= dt;
        if (startLeft > 0f)
        {
            return;
        }

        if (!bubble.ActiveSelf)
        {
            bubble.SetActive(true);
        }

        if (showLeft >= 0f)
        {
            showLeft -= dt;
        }

        if (showLeft <= 0f)
        {
            showLeft = 0f;
            startLeft = Parked;
            bubble.SetActive(false);
        }
    }
}
