namespace Client;

/// <summary>Changing the clan notice.</summary>
public class ChangeClanNoticeWindow : GameWindow
{
    protected override int MainPanelID => 5560;
}
