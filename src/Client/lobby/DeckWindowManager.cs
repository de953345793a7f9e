using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes.Competitive;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The party window before every battle: the battle kind's saved deck as the party, the roster to place heroes
/// from, the presets and the pet, what waits in the battle, and the enter button. A changed party is stored on
/// the server when the window closes (the battle room closes it when the battle starts).
/// </summary>
public partial class DeckWindowManager : HeroListWindow
{
    private const float Idle = 1e9f;

    public Panel? m_UIScrollViewPanel;
    public ScrollView? m_UIScrollView;
    public ReusableGrid? m_Grid;

    /// <summary>The four party positions.</summary>
    public LobbyCharSlot?[] m_AllyCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>The four enemy cells.</summary>
    public LobbyCharSlot?[] m_EnemyCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>Count-down to the one list refresh after the first fill; <see cref="Idle"/> when none is due.</summary>
    public float m_UpdateInvenLefeTime = Idle;

    /// <summary>The party or the pet was touched since the last save.</summary>
    public bool m_isChangeData;

    /// <summary>The party position that takes the next hero pressed in the list; -1 when all four are filled.</summary>
    public int m_iEmptySlotIndex = -1;
    public Label? m_TitleLabel;

    /// <summary>The stage row the party window was opened for.</summary>
    public StageStateTable? m_pSST;

    /// <summary>The battle kind the window was opened for.</summary>
    public StageType m_StageType;
    public Label? m_NeedTicketCntLabel;
    public UIPanelSortOrderController? m_UIPanelSortOrderController;
    public SceneObject? m_ElitDungeonEffectRoot;
    public Label? m_EliteEnterResetPriceLabel;
    public SceneObject? m_EliteEnterResetBtnObj;
    public SceneObject? m_EnterBtnObj;
    public Label? m_EnterBtnLabel;
    public Label? m_EliteEnterResetBtnLabel;

    /// <summary>The world map row of the stage.</summary>
    public WorldMapTable? m_pWMT;
    public InnCharListSlot? m_pInnCharListSlot;
    public InGUICharSortingController? m_InGUICharSortingController;
    public PetTable? m_CurShowPet;
    public NewPVPCharSlot? m_pNewPVPCharSlot;
    public LogBridgeCharSlot? m_pLogBridgeCharSlot;
    public RaidBossTable? m_pRaidBossTable;
    public bool m_isShowDeckMode;
    public SceneObject? m_NormalRoot;
    public SceneObject? m_DeckRoot;
    public SceneObject? m_NeedTicketObj;
    public int m_LastShowDeck;
    public Toggle?[] m_DeckBtnToggle = new Toggle?[PresetDecks.Count];
    public Label? m_BattleRatingLabel;
    public Label? m_ElementMultipleLabel;
    public SceneObject? m_SotangBtnObj;

    /// <summary>Display-only units of the party heroes, for the sweep result.</summary>
    public Heron?[] m_Herons = new Heron?[CharacterManager.PartySlotCount];
    public Label?[] m_StatLabel = new Label?[3];
    public bool m_FirstScroll = true;

    private SceneObject? _mapHolder;

    protected override int MainPanelID => 14500;

    /// <summary>Opens before a battle: the battle kind's deck (campaign: 40 + area; day dungeon: 9 + day) becomes the party.</summary>
    public void OpenWindow(StageStateTable _pSST, string _Title, StageType _StageType, int _SubIndex)
    {
        Engine.Devices.Analytics.LogScreen("DeckSetting");
        Engine.Devices.Analytics.LogScreen("decksetting");
        m_pSST = _pSST;
        m_ClickSortBtn = true;
        m_StageType = _StageType;
        Main.m_CharacterManager?.LoadDeckStageTypeAndSubType(_StageType, _SubIndex);
        StartRoutine(REQ_SetSelectedChar());
        if (m_TitleLabel is not null)
        {
            m_TitleLabel.Text = _Title;
        }

        UpdateWindow();
        UpdatePetImage();
        m_isShowDeckMode = false;
        ShowNormalRoot();
        if (_StageType != StageType.Normal)
        {
            if (Main.m_BattleManager is { } battle)
            {
                ClearDropCounts(battle.m_ServerStageStartInfo);
                ClearDropCounts(battle.m_ClientStageStartInfo);
            }

            m_SotangBtnObj?.SetActive(false);
        }
        else
        {
            m_SotangBtnObj?.SetActive(Main.m_Stage?.m_isEliteNormalDungeon != true);
        }
    }

    /// <summary>Redraws the whole window, shows it, and fills the hero list.</summary>
    public void UpdateWindow()
    {
        UpdateAllySlot();
        FindEmptySlot();
        UpdateEnemySlot();
        UpdateMap();
        UpdateDropCharCard();
        UpdateBtns();
        ShowWindow();
        UpdateCharList();
        UpdateCharList();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.DECKSETTING, false);
    }

    /// <summary>Writes the auto toggles, stores a changed party, shows it in the lobby and hides the window.</summary>
    public override void CloseWindow()
    {
        AutoToggleFile.Save();
        isChangeCharExistChange();
        Main.m_LobbyWindowManager?.UpdateCharStateWindow();
        base.CloseWindow();
    }

    /// <summary>Stores the party when it changed since the last save.</summary>
    public void isChangeCharExistChange()
    {
        if (!m_isChangeData)
        {
            return;
        }

        m_isChangeData = false;
        StartRoutine(REQ_ChangeSelectedChar());
    }

    /// <summary>Flips deck setting mode.</summary>
    public void ClickDeckSettingMode()
    {
        m_isShowDeckMode = !m_isShowDeckMode;
        if (m_isShowDeckMode)
        {
            ShowDeckRoot();
        }
        else
        {
            ShowNormalRoot();
        }
    }

    public void ShowDeckRoot() => m_NormalRoot?.SetActive(false);

    public void ShowNormalRoot() => m_NormalRoot?.SetActive(true);

    /// <summary>Stores a changed party first, then opens the sweep dialog for the stage.</summary>
    public void ClickSotang()
    {
        isChangeCharExistChange();
        Main.m_SotangWindow?.OpenWindow(m_pSST);
    }

    protected override void OnInitGUI()
    {
        m_UIScrollViewPanel = Find<Panel>(14505);
        m_UIScrollView = Find<ScrollView>(14505);
        m_Grid = Find<ReusableGrid>(14506);
        if (Find<SceneObject>(14599) is { } template)
        {
            template.SetActive(false);
            if (m_Grid is not null)
            {
                m_Grid.CellTemplate = template;
            }
        }

        m_AllyCharSlot = PartyCells.Find(14511);
        m_EnemyCharSlot = PartyCells.Find(14515);
        for (var i = 0; i < CharacterManager.PartySlotCount; i++)
        {
            if (m_AllyCharSlot[i] is { } ally)
            {
                ally.m_CharSlotIndex = i;
                ally.SetOpenType(InnCharListSlotOpenType.SelectedCharSlot);
            }

            if (m_EnemyCharSlot[i] is { } enemy)
            {
                enemy.m_CharSlotIndex = i;
            }
        }

        m_TitleLabel = Find<Label>(14503);
        m_NeedTicketCntLabel = Find<Label>(14504);
        m_UIPanelSortOrderController = Find<UIPanelSortOrderController>(14526);
        _mapHolder = Find<SceneObject>(14526);
        m_ElitDungeonEffectRoot = Find<SceneObject>(14528);
        m_EliteEnterResetBtnObj = Find<SceneObject>(14529);
        m_EliteEnterResetPriceLabel = Find<Label>(14530);
        m_EnterBtnObj = Find<SceneObject>(14525);
        m_EnterBtnLabel = Find<Label>(14531);
        m_EliteEnterResetBtnLabel = Find<Label>(14532);
        m_pInnCharListSlot = Find<InnCharListSlot>(14533);
        m_ElementMultipleLabel = Find<Label>(14534);
        for (var i = 0; i < m_StatLabel.Length; i++)
        {
            m_StatLabel[i] = Find<Label>(14550 + i);
        }

        m_InGUICharSortingController = Find<InGUICharSortingController>(14560);
        m_NormalRoot = Find<SceneObject>(14576);
        m_DeckRoot = Find<SceneObject>(14577);
        m_NeedTicketObj = Find<SceneObject>(14578);
        m_BattleRatingLabel = Find<Label>(14579);
        for (var i = 0; i < m_DeckBtnToggle.Length; i++)
        {
            m_DeckBtnToggle[i] = Find<Toggle>(14580 + i);
            UI_IDManager.SetButtonEvent(14580 + i, this, "ClickDeck" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        m_SotangBtnObj = Find<SceneObject>(14596);
        BindButtons();
        for (var i = 0; i < m_Herons.Length; i++)
        {
            var unit = SceneObject.AddComponent<Heron>();
            unit.m_isSample = true;
            m_Herons[i] = unit;
        }
    }

    protected override void OnFrame()
    {
        m_UpdateInvenLefeTime -= Engine.Time.DeltaTime;
        if (m_UpdateInvenLefeTime >= 0f)
        {
            return;
        }

        m_UpdateInvenLefeTime = Idle;
        if (m_UIScrollViewPanel is not null)
        {
            m_UIScrollViewPanel.Alpha = 0.999f;
            m_UIScrollViewPanel.Alpha = 1f;
        }

        // This list scrolls sideways, so its horizontal bar is the one put back to the start.
        var bar = m_UIScrollView?.HorizontalScrollBar;
        if (bar is not null)
        {
            bar.Value = 0.01f;
            bar.Value = 0f;
        }

        m_UIScrollView?.UpdateScrollbars();
        if (bar is not null)
        {
            bar.Value = 0f;
        }
    }

    private static void ClearDropCounts(ServerStageStartInfo info)
    {
        for (var i = 0; i < 4 && i < info.m_ItemDropCnt.Length; i++)
        {
            info.m_ItemDropCnt[i] = 0;
        }
    }

    private void BindButtons()
    {
        (int Id, string Handler)[] buttons =
        [
            (14502, nameof(CloseWindow)),
            (14520, nameof(ClickSortAll)),
            (14521, nameof(ClickSortKnight)),
            (14522, nameof(ClickSortArcher)),
            (14523, nameof(ClickSortMagician)),
            (14524, nameof(ClickSortHealer)),
            (14525, nameof(ClickEnterStage)),
            (14529, nameof(ClickEliteResetBtn)),
            (14561, nameof(ClickLeftBtn)),
            (14562, nameof(ClickRightBtn)),
            (14565, nameof(ClickSortElementAll)),
            (14566, nameof(ClickSortElementWater)),
            (14567, nameof(ClickSortElementFire)),
            (14568, nameof(ClickSortElementWind)),
            (14569, nameof(ClickSortElementLight)),
            (14570, nameof(ClickSortElementDark)),
            (14571, nameof(ClickSortLevel)),
            (14572, nameof(ClickSortGrade)),
            (14573, nameof(ClickSortUp)),
            (14574, nameof(ClickSortDown)),
            (14575, nameof(ClickDeckSettingMode)),
            (14596, nameof(ClickSotang)),
            (14597, nameof(ClickSortMultiple)),
        ];
        foreach (var (id, handler) in buttons)
        {
            UI_IDManager.SetButtonEvent(id, this, handler);
        }
    }
}
