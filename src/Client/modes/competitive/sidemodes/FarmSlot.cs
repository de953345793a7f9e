using System.Globalization;
using Platform.Scene;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Data;
using Client.Ui;

/// <summary>One plot of the farm: locked or empty, growing, or ripe. Growth counts on the monotonic clock.</summary>
public class FarmSlot : Component
{
    public const string LockedSprite = "factory_empty";
    public const string EmptySprite = "farm00_empty";
    public const int LockedText = 108;
    public const int CancelText = 109;

    /// <summary>The plot number (0 to 15), sent to the server.</summary>
    public int FarmArrayIndex;
    public int FarmUnLockStageIndex;
    public bool m_isLock = true;
    public bool m_isShowInfoPanel;

    /// <summary>The plant growing here, or null.</summary>
    public FarmTable? m_pCurFarmTable;

    /// <summary>Seconds grown so far, advanced by the device's elapsed time since <see cref="m_LastCheckReading"/>.</summary>
    public double m_PlatingTime;

    /// <summary>The monotonic reading the growth counts on from, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;
    private readonly SecondTicker _redraw = new();
    public float m_fUpdateInterval = 1f;
    public int m_iOldImageStep = -1;

    public Panel? m_MainPanel;
    public Sprite? m_PlantImageSprite;
    public SceneObject? m_CompleteBtnObj;
    public SceneObject? m_SetPlantBtnObj;
    public Sprite? m_SetPlantSeedBtnSprite;
    public SceneObject? m_InfoPanelObj;
    public Slider? m_ProgressBar;
    public Label? m_PlantNameLabel;
    public Label? m_PlantLeftTimeLabel;
    public Label? m_RewardGoldCntLabel;

    private bool _depthSet;

    /// <summary>Seconds a plant of that row needs: its figure counts 8 s steps.</summary>
    public static double NeedSeconds(FarmTable plant) => plant.PlantNeedMin * 8d;

    /// <summary>A plant grows here and has grown its time.</summary>
    public bool isComplte() => m_pCurFarmTable is { } plant && m_PlatingTime >= NeedSeconds(plant);

    /// <summary>The plot as the server keeps it: -1 empties it, else that plant grown that long with that harvest gold.</summary>
    public void SetData(int _Index, double _Seconds, long _Gold)
    {
        CloseInfoWindow();
        if (_Index == -1 || Main.m_GameTableManager?.Find_FAT_Table(_Index) is not { } plant)
        {
            m_pCurFarmTable = null;
            m_iOldImageStep = -1;
            m_CompleteBtnObj?.SetActive(false);
            ShowEmpty();
            return;
        }

        m_LastCheckReading = ClockReading.Of(Engine.Clock);
        m_pCurFarmTable = plant;
        m_PlatingTime = _Seconds;
        m_iOldImageStep = 0;
        OptionalWidgets.SetSprite(m_PlantImageSprite, plant.StepImages[0] ?? string.Empty);
        m_SetPlantBtnObj?.SetActive(false);
        m_CompleteBtnObj?.SetActive(false);
        OptionalWidgets.SetGauge(m_ProgressBar, 0f);
        OptionalWidgets.SetText(m_PlantNameLabel, plant.PlantName[TableLanguage.Current] ?? string.Empty);
        OptionalWidgets.SetText(m_RewardGoldCntLabel, _Gold.ToString(CultureInfo.InvariantCulture));
        _redraw.Restart();
    }

    /// <summary>An empty plot shows its lock.</summary>
    public void LockUpdate()
    {
        if (m_pCurFarmTable is null)
        {
            ShowEmpty();
        }
    }

    /// <summary>The chosen seed's icon on the plant button, hidden without a seed.</summary>
    public void UpdateSetSeed(MaterialItemTable? _Seed)
    {
        if (m_SetPlantSeedBtnSprite is null)
        {
            return;
        }

        m_SetPlantSeedBtnSprite.SceneObject.SetActive(_Seed is not null);
        if (_Seed is not null)
        {
            m_SetPlantSeedBtnSprite.SpriteName = _Seed.m_ItemImageFileName;
        }
    }

    /// <summary>The plot is redrawn on its next step.</summary>
    public void RedrawNow() => _redraw.Restart();

    public void OpenInfoWindow()
    {
        m_InfoPanelObj?.SetActive(true);
        m_isShowInfoPanel = true;
        _redraw.Restart();
    }

    public void CloseInfoWindow()
    {
        m_InfoPanelObj?.SetActive(false);
        m_isShowInfoPanel = false;
    }

    /// <summary>Locked: text 108 with the stage that unlocks it; growing: its info panel alone; empty: nothing.</summary>
    public void ClickInfoBtn()
    {
        if (m_isLock)
        {
            if (Main.m_GameTableManager?.Find_SST_Table(FarmUnLockStageIndex) is { } stage)
            {
                FloatingNotice.Post(FloatingNotice.Text(LockedText, stage.m_iMonsterLevel, stage.m_StageName));
            }
        }
        else if (m_pCurFarmTable is not null)
        {
            Main.m_FarmWindow?.ClickFarmInfoBtn(this);
        }
    }

    public void ClickSetPlantBtn() => Main.m_FarmWindow?.ClickSetPlantBtn(this);

    public void ClickCompleteBtn() => Main.m_FarmWindow?.ClickCompleteBtn(this);

    /// <summary>Asks before uprooting; Yes sends "cancelplant".</summary>
    public void CancelBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCurFarmTable is not { } plant)
        {
            return;
        }

        box.m_DeleteFarmSlot = this;
        box.Add_Message(GameMessageType.DeleteFarmSlot, FloatingNotice.Text(CancelText, plant.PlantName[TableLanguage.Current] ?? string.Empty));
    }

    protected override void OnEnabled()
    {
        if (!_depthSet && m_MainPanel is not null)
        {
            _depthSet = true;

            // Lower plots are drawn in front.
            m_MainPanel.Depth = ((400 - (int)SceneObject.LocalPosition.Y) / 24) + 21;
        }
    }

    protected override void OnFrame()
    {
        if (m_pCurFarmTable is not { } plant)
        {
            return;
        }

        m_PlatingTime += m_LastCheckReading.SecondsSince(Engine.Clock);
        m_LastCheckReading = ClockReading.Of(Engine.Clock);
        if (Main.m_FarmWindow is not { m_isVisible: true })
        {
            return;
        }

        if (!_redraw.Due(Engine.Time.DeltaTime, m_fUpdateInterval))
        {
            return;
        }

        Redraw(plant);
    }

    private void Redraw(FarmTable plant)
    {
        var need = NeedSeconds(plant);
        if (m_PlatingTime >= need)
        {
            m_CompleteBtnObj?.SetActive(true);
            OptionalWidgets.SetSprite(m_PlantImageSprite, plant.StepImages[3] ?? string.Empty);
            CloseInfoWindow();
            return;
        }

        m_CompleteBtnObj?.SetActive(false);
        var s = (long)(need - m_PlatingTime);
        OptionalWidgets.SetText(
            m_PlantLeftTimeLabel,
            string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", s / 3600, (s / 60) - (s / 3600 * 60), s % 60));
        var bar = (float)(m_PlatingTime / need);
        OptionalWidgets.SetGauge(m_ProgressBar, bar);
        var step = Math.Clamp((int)(bar * 3f), 0, 2);
        if (step != m_iOldImageStep)
        {
            m_iOldImageStep = step;
            OptionalWidgets.SetSprite(m_PlantImageSprite, plant.StepImages[step] ?? string.Empty);
        }
    }

    private void ShowEmpty()
    {
        OptionalWidgets.SetSprite(m_PlantImageSprite, m_isLock ? LockedSprite : EmptySprite);
        m_SetPlantBtnObj?.SetActive(!m_isLock);
    }
}
