namespace Client;

/// <summary>The default-grade upgrade of a hero.</summary>
public class CharDefaultGradeUpWindow : GameWindow
{
    protected override int MainPanelID => 10500;
}
