/*
 * Gives GameWindow only a panel ID; SummonWindowManager closes this window before itself.
 */
namespace Client;

/// <summary>The summoning animation.</summary>
public class SummoningWindowManager : GameWindow
{
    protected override int MainPanelID => 9700;
}
