namespace Client;

/// <summary>The special weapon enchant pop-up, opened over the special weapon window.</summary>
public class EnchantWeaponWindow : GameWindow
{
    /// <summary>The hero whose carried weapon is enchanted.</summary>
    public CharInvenData? m_pCharInvenData;

    protected override int MainPanelID => 12900;

    /// <summary>Opens on the weapon the hero carries; the hero panel below is hidden while it is shown.</summary>
    public void OpenWindow(CharInvenData _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        Main.m_SpecialWeaponSettingWindow?.ShowChar(false);
        ShowWindow();
    }

    /// <summary>Also shows the hero again in the special weapon window, which the pop-up covers.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_SpecialWeaponSettingWindow?.ShowChar(true);
    }
}
