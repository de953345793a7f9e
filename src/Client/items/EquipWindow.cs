namespace Client;

/// <summary>The equipment window of the hero classes.</summary>
public class EquipWindow : GameWindow
{
    protected override int MainPanelID => 6700;

    /// <summary>Opens, refreshing the owned material counts; the first opening shows its tutorial talk.</summary>
    public void OpenWindow()
    {
        Main.m_PHPServerLayer?.GetMITState();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.EQUIP, false);
    }

    /// <summary>Redraws the current tab; a tab change also closes the princess skill window.</summary>
    public void UpdateWindow() => Main.m_SkillLevelUpWindow?.CloseWindow();

    /// <summary>Also closes the costume making, equipment making and equipment slot windows.</summary>
    public override void CloseWindow()
    {
        Main.m_DressMakingWindow?.CloseWindow();
        Main.m_EquipMakingWindow?.CloseWindow();
        Main.m_EquipSlotWindow?.CloseWindow();
        base.CloseWindow();
    }
}
