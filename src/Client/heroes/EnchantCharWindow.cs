namespace Client;

/// <summary>The enchant level of a hero.</summary>
public class EnchantCharWindow : HeroUpgradeWindow
{
    protected override int MainPanelID => 14700;

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request.</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine("REQ_RubyEnchantLevelChar");
}
