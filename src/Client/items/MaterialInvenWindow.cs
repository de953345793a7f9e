namespace Client;

/// <summary>The material inventory.</summary>
public class MaterialInvenWindow : GameWindow
{
    protected override int MainPanelID => 3300;

    public void OpenWindow() => ShowWindow();
}
