namespace Client;

/// <summary>The equipment album.</summary>
public class EquipListWindow : GameWindow
{
    protected override int MainPanelID => 9900;

    public void OpenWindow() => ShowWindow();

    /// <summary>Also closes the album's info panel.</summary>
    public override void CloseWindow()
    {
        Main.m_EquipAlbumInfoWindow?.CloseWindow();
        base.CloseWindow();
    }
}
