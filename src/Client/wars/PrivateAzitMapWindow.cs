namespace Client.Wars;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Ui;

/// <summary>The map of the private territory war.</summary>
public class PrivateAzitMapWindow : HubModeWindow
{
    protected override int MainPanelID => 12200;

    protected override TutorialType? Tutorial => TutorialType.PRIVATEAZIT;
}
