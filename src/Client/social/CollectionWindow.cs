namespace Client;

/// <summary>The collection window.</summary>
public class CollectionWindow : GameWindow
{
    protected override int MainPanelID => 15200;
}
