using Platform.Scene;
using Platform.Tweens;

namespace Client.Modes.Campaign;

using Client.Ui;

/// <summary>
/// The auto repeat of the result windows: a value eased in along a sine over the window's delay fills the progress
/// bar of the battle auto window's repeat toggle that is on ("next" before "repeat"); at the end "next" goes on
/// after a win and retries after a loss, "repeat" alone retries.
/// </summary>
internal static class AutoRepeat
{
    public static TweenHandle Begin(Component window, float seconds, string stepMethod, string endMethod) =>
        window.Engine.Tweens.Value(window, 0f, 1f, seconds, stepMethod).SetEase(Ease.InSine).OnComplete(window, endMethod).Handle;

    /// <summary>Both progress bars back to empty.</summary>
    public static void ResetProgress()
    {
        foreach (var slot in Slots())
        {
            OptionalWidgets.SetGauge(slot?.m_AutoRepeatProgress, 0f);
        }
    }

    public static void ShowProgress(float value)
    {
        var slot = IsOn(1) ? 1 : IsOn(0) ? 0 : -1;
        if (slot >= 0)
        {
            OptionalWidgets.SetGauge(Slots()[slot]?.m_AutoRepeatProgress, value);
        }
    }

    public static void Decide(bool won, Action next, Action retry)
    {
        if (IsOn(1))
        {
            (won ? next : retry)();
        }
        else if (IsOn(0))
        {
            retry();
        }
    }

    private static StageAutoRepeatSlot?[] Slots() => Main.m_AutoWindow?.m_StageAutoRepeatSlot ?? [];

    private static bool IsOn(int k) => Slots() is { } slots && k < slots.Length && slots[k]?.m_AutoToggle?.Value == true;
}
