using Platform.Logging;

namespace Client;

/// <summary>The shared reward window.</summary>
public class CommonRewardWindow : GameWindow
{
    protected override int MainPanelID => 3700;

    /// <summary>Announces a rune won; the window's cells are drawn by the reward window's own build.</summary>
    public void OpenRuneRewardWindow(string _Message, int _RuneIndex) => Open(_Message, "rune " + _RuneIndex);

    /// <summary>Announces a special weapon won.</summary>
    public void OpenWeaponRewardWindow(string _Message, int _WeaponIndex) => Open(_Message, "weapon " + _WeaponIndex);

    private void Open(string message, string reward)
    {
        Log.Debug("reward window: " + message + " (" + reward + ")");
        ShowWindow();
    }
}
