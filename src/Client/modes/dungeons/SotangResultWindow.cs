namespace Client;

/// <summary>The result of a sweep.</summary>
public class SotangResultWindow : GameWindow
{
    protected override int MainPanelID => 14900;

    /// <summary>Also reopens the equipment window when it is still open, so it shows the new materials.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        if (Main.m_EquipWindow is { m_isVisible: true } equip)
        {
            equip.OpenWindow();
        }
    }
}
