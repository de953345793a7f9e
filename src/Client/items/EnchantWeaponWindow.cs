namespace Client;

/// <summary>The special weapon enchant pop-up, opened over the special weapon window.</summary>
public class EnchantWeaponWindow : GameWindow
{
    protected override int MainPanelID => 12900;

    /// <summary>Also shows the hero again in the special weapon window, which the pop-up covers.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_SpecialWeaponSettingWindow?.ShowChar(true);
    }
}
