namespace Client;

/// <summary>The hero comment board.</summary>
public class CharNoticeWindow : GameWindow
{
    protected override int MainPanelID => 13600;
}
