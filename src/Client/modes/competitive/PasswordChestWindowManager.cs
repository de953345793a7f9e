namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The password chest window.</summary>
public class PasswordChestWindowManager : GameWindow
{
    protected override int MainPanelID => 4200;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
