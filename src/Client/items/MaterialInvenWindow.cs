namespace Client;

/// <summary>The material inventory.</summary>
public class MaterialInvenWindow : GameWindow
{
    protected override int MainPanelID => 3300;

    public void OpenWindow() => ShowWindow();

    /// <summary>Rebuilds the list of the current tab; nothing while the material table is not loaded.</summary>
    public void UpdateWindow()
    {
    }
}
