using System.Collections;
using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Modes.Competitive;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>The farm: sixteen plots where seeds grow into gold.</summary>
public class FarmWindow : GameWindow
{
    public const int PlotCount = 16;

    [Widget(2510)]
    public FarmSlot?[] m_FarmSlots = new FarmSlot?[PlotCount];

    protected override int MainPanelID => 2500;

    /// <summary>The seed chosen to plant next.</summary>
    public MaterialItemTable? m_CurSeedMIT;

    /// <summary>Opens, refreshing the owned material counts; the first opening shows its tutorial talk.</summary>
    public void OpenWindow()
    {
        Main.m_PHPServerLayer?.GetMITState();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.FARM, false);
    }

    /// <summary>Keeps the seed picked from the seed list.</summary>
    public void SetCurSeed(MaterialItemTable _pMIT) => m_CurSeedMIT = _pMIT;

    /// <summary>Confirmed in the message box: uproots the plant of that plot.</summary>
    public void ClickCancelPlantBtn(FarmSlot? _FarmSlot)
    {
        if (_FarmSlot is null)
        {
            Log.Warning("Farm: uprooting was confirmed without a plot; nothing was sent.");
            return;
        }

        StartRoutine(REQ_cancelplant(_FarmSlot.FarmArrayIndex));
    }

    /// <summary>The plots as the server keeps them: posts "getfarminfo" and ends once its reply is handled.</summary>
    public IEnumerator REQ_getfarminfo() => RequestRoad.Run(RequestRoad.Create("getfarminfo"), RequestPolicy.Waiting);

    public IEnumerator REQ_cancelplant(int _FarmArrayIndex) =>
        RequestRoad.Run(RequestRoad.Create("cancelplant").Add("FarmArrayIndex", _FarmArrayIndex), RequestPolicy.Waiting);
}
