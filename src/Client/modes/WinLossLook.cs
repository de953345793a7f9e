using Platform.Scene;

namespace Client.Modes;

/// <summary>The look a mode's result window takes for a win or a loss: its sound and which of its two roots shows.</summary>
public static class WinLossLook
{
    public static void Show(bool won, SceneObject? successRoot, SceneObject? failRoot)
    {
        Main.m_SFXManager?.PlaySound(won ? "victory_2" : "stagefail_2", false, 1f);
        successRoot?.SetActive(won);
        failRoot?.SetActive(!won);
    }
}
