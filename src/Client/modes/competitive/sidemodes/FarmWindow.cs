using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>
/// The farm: sixteen plots that unlock with campaign progress, where seeds grow into gold and sometimes rubies.
/// The server decides every plant, uprooting and harvest; the window counts the growing time between replies
/// and, every 2 s even while closed, the ripe plots for the lobby's badge.
/// </summary>
[Button(2501, nameof(CloseWindow))]
public class FarmWindow : GameWindow
{
    public const int PlotCount = 16;
    public const int NoSeedText = 163;
    public const int NoSeedLeftText = 164;
    public const float BadgeInterval = 2f;

    /// <summary>The most coins, and the most rubies, one harvest throws.</summary>
    public const int MaxDrops = 20;

    /// <summary>The campaign stage each plot unlocks at, by plot (the plot's value is one below).</summary>
    public static readonly int[] UnlockStages = [-2, 10, 20, 50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 650, 700];

    // A plot whose planting or harvest is under way takes no second press.
    private readonly PressGate _press = new();

    [Widget(2510)]
    public FarmSlot?[] m_FarmSlots = new FarmSlot?[PlotCount];
    [Widget(2503)]
    public MaterialInvenSlot? m_CurSeedSlot;
    [Widget(2505)]
    public SceneObject? m_LobbyNoticeObj;
    [Widget(2506)]
    public Label? m_LobbyNoticeCntLabel;

    /// <summary>The seed chosen to plant next.</summary>
    public MaterialItemTable? m_CurSelectedSeed;
    public int m_LobbyNoticeCnt;
    public float m_LeftUpdateTime = 1f;

    protected override int MainPanelID => 2500;

    /// <summary>The coins of a harvest's gold, or the rubies of its rubies: none for 0, one up to a unit, then one a unit, at most 20.</summary>
    public static int DropCount(long gained, long unit) =>
        gained == 0 ? 0 : Math.Abs(gained) < unit ? 1 : (int)Math.Clamp(gained / unit, 0, MaxDrops);

    /// <summary>Opens with fresh material counts, the locks decided now and the farm's tutorial talk.</summary>
    public void OpenWindow()
    {
        Main.m_Analytics?.LogScreen("Farm");
        Main.m_PHPServerLayer?.GetMITState();
        FarmLockProcess();
        foreach (var slot in m_FarmSlots)
        {
            if (slot is not null)
            {
                slot.CloseInfoWindow();
                slot.LockUpdate();
                slot.RedrawNow();
            }
        }

        if (m_CurSelectedSeed is { } seed)
        {
            m_CurSeedSlot?.SetData(seed, MaterialInvenSlotOpenType.SelectedSeedSlot);
        }

        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.FARM, false);
    }

    /// <summary>Each plot is locked while the highest cleared normal stage is below its value.</summary>
    public void FarmLockProcess()
    {
        var cleared = Main.m_UserData?.m_UserInfo.m_iMaxClearNormalStageIndex ?? -1;
        foreach (var slot in m_FarmSlots)
        {
            if (slot is not null)
            {
                slot.m_isLock = cleared < slot.FarmUnLockStageIndex;
            }
        }
    }

    [Button(2504)]
    public void ClickSelectSeed() => Main.m_SeedListWindow?.OpenWindow();

    /// <summary>The seed to plant next, or none: the chosen seed slot and every plant button follow.</summary>
    public void SetCurSeed(MaterialItemTable? _pMIT)
    {
        m_CurSelectedSeed = _pMIT;
        if (_pMIT is null)
        {
            m_CurSeedSlot?.SceneObject.SetActive(false);
        }
        else if (m_CurSeedSlot is not null)
        {
            m_CurSeedSlot.SceneObject.SetActive(true);
            m_CurSeedSlot.SetData(_pMIT, MaterialInvenSlotOpenType.SelectedSeedSlot);
        }

        foreach (var slot in m_FarmSlots)
        {
            slot?.UpdateSetSeed(_pMIT);
        }
    }

    /// <summary>Opens that plot's info panel and closes the others.</summary>
    public void ClickFarmInfoBtn(FarmSlot _FarmSlot)
    {
        foreach (var slot in m_FarmSlots)
        {
            if (slot == _FarmSlot)
            {
                slot.OpenInfoWindow();
            }
            else
            {
                slot?.CloseInfoWindow();
            }
        }
    }

    /// <summary>Plants the chosen seed: none chosen 163, none left 164, a seed without a plant nothing.</summary>
    public void ClickSetPlantBtn(FarmSlot _FarmSlot)
    {
        if (m_CurSelectedSeed is not { } seed)
        {
            FloatingNotice.PostText(NoSeedText);
            return;
        }

        if (seed.m_CurCnt == 0)
        {
            FloatingNotice.PostText(NoSeedLeftText);
            return;
        }

        if (Main.m_GameTableManager?.Find_FAT_Table_by_MITIndex(seed.m_iIndex) is not { } plant)
        {
            return;
        }

        _press.Start(this, () => REQ_setplant(_FarmSlot.FarmArrayIndex, plant.m_Index), _FarmSlot.FarmArrayIndex);
    }

    /// <summary>Asks for the harvest; the server decides whether the plant is ripe.</summary>
    public void ClickCompleteBtn(FarmSlot _FarmSlot) =>
        _press.Start(this, () => REQ_getcompleteplantreward(_FarmSlot.FarmArrayIndex), _FarmSlot.FarmArrayIndex);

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

    public IEnumerator REQ_setplant(int _FarmArrayIndex, int _SetPlantIndex) =>
        RequestRoad.Run(
            RequestRoad.Create("setplant").Add("FarmArrayIndex", _FarmArrayIndex).Add("SetPlantIndex", _SetPlantIndex),
            RequestPolicy.Waiting);

    public IEnumerator REQ_cancelplant(int _FarmArrayIndex) =>
        RequestRoad.Run(RequestRoad.Create("cancelplant").Add("FarmArrayIndex", _FarmArrayIndex), RequestPolicy.Waiting);

    public IEnumerator REQ_getcompleteplantreward(int _FarmArrayIndex) =>
        RequestRoad.Run(RequestRoad.Create("getcompleteplantreward").Add("FarmArrayIndex", _FarmArrayIndex), RequestPolicy.Waiting);

    /// <summary>"1": every plot the reply names; the others stay empty.</summary>
    public string RES_getfarminfo(string _Result, string _text)
    {
        if (ReplyReader.Succeeded(_Result))
        {
            foreach (var row in ReplyReader.ReadAll(_text, FarmPlotRow.Read))
            {
                PlotOf(row.Plot)?.SetData(row.Index, row.Seconds, row.Gold);
            }
        }

        return _Result;
    }

    /// <summary>"1": one seed used here (the last one clears the choice), then the plot starts growing.</summary>
    public string RES_setplant(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, FarmPlotRow.ReadPlanted))
        {
            if (m_CurSelectedSeed is { } seed)
            {
                seed.m_CurCnt--;
                if (seed.m_CurCnt < 1)
                {
                    SetCurSeed(null);
                }
                else
                {
                    m_CurSeedSlot?.SetData(seed, MaterialInvenSlotOpenType.SelectedSeedSlot);
                }
            }

            PlotOf(row.Plot)?.SetData(row.Index, 0d, row.Gold);
        }

        return _Result;
    }

    /// <summary>"1": the plot is emptied.</summary>
    public string RES_cancelplant(string _Result, string _text)
    {
        if (ReplyReader.Succeeded(_Result))
        {
            foreach (var plot in ReplyReader.ReadAll(_text, FarmPlotRow.ReadPlot))
            {
                PlotOf(plot)?.SetData(-1, 0d, 0);
            }
        }

        return _Result;
    }

    /// <summary>"1": the totals from the reply, coins and rubies thrown from the plot, and the plot emptied; a refusal floats nothing.</summary>
    public string RES_getcompleteplantreward(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, HarvestRow.Read))
        {
            Main.m_UserData?.m_GoldController.SetValue(row.GoldTotal);
            Main.m_UserData?.m_JewelController.SetValue(row.JewelTotal);
            if (PlotOf(row.Plot) is not { } slot)
            {
                continue;
            }

            var at = slot.SceneObject.Position;
            var seedIndex = slot.m_pCurFarmTable?.MITIndex ?? 0;
            var drops = Main.m_FarmDropItemManager;
            for (var i = DropCount(row.GoldGained, 1_000_000); i > 0; i--)
            {
                drops?.CreateEnemyDieDropItem(DropItemType.FARM, seedIndex, at.X, at.Y, at.Z);
            }

            for (var i = DropCount(row.RubiesGained, 10); i > 0; i--)
            {
                drops?.CreateEnemyDieDropItem(DropItemType.FARM, EnemyDieDropItem.RubyValue, at.X, at.Y, at.Z);
            }

            slot.SetData(-1, 0d, 0);
        }

        return _Result;
    }

    protected override void OnInitGUI()
    {
        for (var i = 0; i < m_FarmSlots.Length; i++)
        {
            if (m_FarmSlots[i] is { } slot)
            {
                slot.FarmArrayIndex = i;
                slot.FarmUnLockStageIndex = UnlockStages[i] - 1;
                slot.UpdateSetSeed(null);
            }
        }
    }

    protected override void OnFrame()
    {
        m_LeftUpdateTime -= Engine.Time.DeltaTime;
        if (m_LeftUpdateTime >= 0f)
        {
            return;
        }

        m_LeftUpdateTime = BadgeInterval;
        m_LobbyNoticeCnt = 0;
        foreach (var slot in m_FarmSlots)
        {
            if (slot is not null && slot.isComplte())
            {
                m_LobbyNoticeCnt++;
            }
        }

        m_LobbyNoticeObj?.SetActive(m_LobbyNoticeCnt >= 1);
        if (m_LobbyNoticeCnt >= 1)
        {
            OptionalWidgets.SetText(m_LobbyNoticeCntLabel, m_LobbyNoticeCnt.ToString(CultureInfo.InvariantCulture));
        }
    }

    private FarmSlot? PlotOf(int plot) => (uint)plot < PlotCount ? m_FarmSlots[plot] : null;
}

/// <summary>A plot row of the farm replies: plot, farm table index (-1 empty), harvest gold and, at start-up, the seconds grown.</summary>
internal sealed record FarmPlotRow(int Plot, int Index, long Gold, double Seconds)
{
    public static FarmPlotRow Read(ReplyRows r, int i) => new(ReadPlot(r, i), r.Int(i, 2), r.Long(i, 3), r.Double(i, 4));

    public static FarmPlotRow ReadPlanted(ReplyRows r, int i) => new(ReadPlot(r, i), r.Int(i, 2), r.Long(i, 3), 0d);

    /// <summary>Column 1, a plot number from 0 to 15.</summary>
    public static int ReadPlot(ReplyRows r, int i) =>
        r.Int(i, 1) is var plot && (uint)plot < FarmWindow.PlotCount ? plot : throw new ReplyFormatException("Reply row " + i + " column 1 is not a plot.");
}

/// <summary>One row of the "getcompleteplantreward" reply.</summary>
internal sealed record HarvestRow(int Plot, long GoldTotal, long JewelTotal, long RubiesGained, long GoldGained)
{
    public static HarvestRow Read(ReplyRows r, int i) => new(FarmPlotRow.ReadPlot(r, i), r.Long(i, 2), r.Long(i, 3), r.Long(i, 4), r.Long(i, 5));
}
