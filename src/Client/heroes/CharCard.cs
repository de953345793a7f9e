namespace Client;

/// <summary>The album card of one hero.</summary>
public class CharCard : GameWindow
{
    protected override int MainPanelID => 14600;
}
