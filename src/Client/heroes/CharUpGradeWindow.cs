namespace Client;

/// <summary>The grade upgrade of a hero.</summary>
public class CharUpGradeWindow : HeroUpgradeWindow
{
    protected override int MainPanelID => 3000;

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request.</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine("REQ_RubyUpGradeChar");
}
