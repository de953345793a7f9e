namespace Client.Modes.Dungeons;

using Client.Battle;
using Client.Ui;

/// <summary>The result of a day dungeon battle.</summary>
public class DayDungeonResultWindow : GameWindow
{
    protected override int MainPanelID => 9000;

    public void LinkStateWindow(Heron? _pMasterHeron, int _Index)
    {
    }
}
