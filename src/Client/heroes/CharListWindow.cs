namespace Client;

/// <summary>The album of collected heroes.</summary>
public class CharListWindow : GameWindow
{
    protected override int MainPanelID => 9100;

    /// <summary>The album card pressed last.</summary>
    public InnCharListSlot? m_LastClickCard;
}
