using Platform.Ui;

namespace Client.Lobby.Summoning;

/// <summary>The once-a-second repeat of the two summon buttons while they are armed and their toggle is on.</summary>
internal static class SummonAutoRepeat
{
    public const float Interval = 1f;

    /// <summary>Runs the countdown while armed; true (and the countdown back at a second) when the button is to be pressed again.</summary>
    public static bool Due(ref float countdown, bool armed, Toggle? toggle, float deltaTime)
    {
        if (!armed)
        {
            return false;
        }

        countdown -= deltaTime;
        if (countdown < 0f && toggle is { Value: true })
        {
            countdown = Interval;
            return true;
        }

        return false;
    }
}
