using System.Collections;
using Platform.Logging;

namespace Client;

/// <summary>The farm: sixteen plots where seeds grow into gold.</summary>
public class FarmWindow : GameWindow
{
    public const int PlotCount = 16;

    public FarmSlot?[] m_FarmSlots = new FarmSlot?[PlotCount];

    /// <summary>The seed that a press on an empty plot plants.</summary>
    public MaterialItemTable? m_CurSeed;

    protected override int MainPanelID => 2500;

    public void OpenWindow() => ShowWindow();

    /// <summary>Makes the row the chosen seed (none clears the choice).</summary>
    public void SetCurSeed(MaterialItemTable? _pMIT)
    {
        m_CurSeed = _pMIT;
        Log.Debug("farm seed " + (_pMIT?.m_iIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
    }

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
    public IEnumerator REQ_getfarminfo() => LayerRoad.Run(LayerRoad.Create("getfarminfo"));

    public IEnumerator REQ_cancelplant(int _FarmArrayIndex) =>
        LayerRoad.Run(LayerRoad.Create("cancelplant").Add("FarmArrayIndex", _FarmArrayIndex));

    protected override void OnInitGUI()
    {
        for (var i = 0; i < PlotCount; i++)
        {
            m_FarmSlots[i] = Find<FarmSlot>(2510 + i);
        }
    }
}
