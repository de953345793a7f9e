namespace Client.Clan;

using Client.Ui;

/// <summary>Changing the clan notice.</summary>
public class ChangeClanNoticeWindow : GameWindow
{
    protected override int MainPanelID => 5560;
}
