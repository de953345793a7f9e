namespace Client;

/// <summary>The option enchant of a hero.</summary>
public class EnchantOptionWindow : HeroUpgradeWindow
{
    protected override int MainPanelID => 5200;

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request.</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine("REQ_RubyEnchantOptionChar");
}
