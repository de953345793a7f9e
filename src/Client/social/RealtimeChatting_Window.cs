namespace Client;

/// <summary>The chat ticker.</summary>
public class RealtimeChatting_Window : GameWindow
{
    protected override int MainPanelID => 8850;
}
