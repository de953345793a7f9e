using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The ten stages of one world map area, and in the elite copy the area's elite boss. A row opens the party
/// window; the party window's enter button comes back to <see cref="ClickEnterStage"/>.
/// </summary>
public class StageListWindow : GameWindow
{
    public const int SlotCount = 10;

    [Widget(9310)]
    public StageListSlot?[] m_SlotList = new StageListSlot?[SlotCount];
    [Widget(9306)]
    public StageListSlot_Boss? m_BossSlot;
    public float m_UpdateInvenLefeTime = 1e9f;

    /// <summary>The area on show; kept after closing so the result windows reopen it.</summary>
    public WorldMapTable? m_pCurWMT;
    [Widget(9304)]
    public Label? m_AreaNameLabel;
    [Widget(9305)]
    public Label? m_DifficultyLabel;
    [Widget(9307)]
    public SceneObject? m_ElitDungeonRoot;

    public override bool ClosedAtBattleEntry => true;

    protected override int MainPanelID => 9300;

    /// <summary>Opens an area's list; null reopens the last area (none: nothing).</summary>
    public void OpenWindow(WorldMapTable? _pWMT)
    {
        if (_pWMT is not null)
        {
            m_pCurWMT = _pWMT;
        }

        if (m_pCurWMT is not { } area)
        {
            return;
        }

        UpdateList();
        ShowWindow();
        OptionalWidgets.SetText(m_AreaNameLabel, Main.m_Stage?.GetNormalStageNameWMT(area) ?? string.Empty);
        OptionalWidgets.SetText(m_DifficultyLabel, string.Format(CultureInfo.InvariantCulture, "Lv. {0}~{1}", area.m_EnterMinLevel, area.m_EnterMaxLevel));
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        Main.m_WorldMapWindow?.m_DiffRoot?.SetActive(false);
    }

    [Button(9308)]
    public void ClickLeftBtn() => OpenNeighbour(-1);

    [Button(9309)]
    public void ClickRightBtn() => OpenNeighbour(1);

    /// <summary>Fills the area's rows in table order; the tenth row also fills the boss slot once it is reachable.</summary>
    public void UpdateList()
    {
        if (m_pCurWMT is not { } area)
        {
            return;
        }

        var next = (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1) + 1;
        var i = 0;
        foreach (var row in Main.m_GameTableManager?.m_SST ?? [])
        {
            if (row is null || row.m_Floor / 10 != area.m_Index)
            {
                continue;
            }

            m_SlotList[i]?.SetData(row, area);
            if (i == SlotCount - 1)
            {
                if (next < row.m_Floor)
                {
                    m_ElitDungeonRoot?.SetActive(false);
                }
                else
                {
                    m_BossSlot?.SetData(row, area);
                    m_ElitDungeonRoot?.SetActive(Main.m_Stage?.m_isEliteNormalDungeon == true);
                }

                break;
            }

            i++;
        }
    }

    /// <summary>Enters a campaign stage when it may be entered now; otherwise nothing (the check says why).</summary>
    public void ClickEnterStage(StageStateTable _pSST)
    {
        var stage = Main.m_Stage;
        if (stage is null || !stage.CheckEnterStageEnable(_pSST))
        {
            return;
        }

        stage.m_StageType = StageType.Normal;
        stage.OpenStage(_pSST);
        CloseWindow();
        Main.m_EquipWindow?.CloseWindow();
    }

    /// <summary>Also hides the lobby's gold panel and shows the world map's difficulty tabs again.</summary>
    [Button(9303)]
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(false);
        Main.m_WorldMapWindow?.SetResetFocus();
        base.CloseWindow();
        Main.m_WorldMapWindow?.m_DiffRoot?.SetActive(true);
    }

    private void OpenNeighbour(int step)
    {
        if (m_pCurWMT is not null && Main.m_GameTableManager?.Find_WMT_Table(m_pCurWMT.m_Index + step) is { } area)
        {
            OpenWindow(area);
        }
    }
}
