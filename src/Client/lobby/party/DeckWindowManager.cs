using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Party;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Modes.Competitive.LogBridge;
using Client.Modes.Competitive.Pvp;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The party window before every battle: the battle kind's saved deck as the party, the roster to place heroes
/// from, the presets and the pet, what waits in the battle, and the enter button. A changed party is stored on
/// the server when the window closes (the battle room closes it when the battle starts).
/// </summary>
[Button(14520, nameof(ClickSortAll))]
[Button(14521, nameof(ClickSortKnight))]
[Button(14522, nameof(ClickSortArcher))]
[Button(14523, nameof(ClickSortMagician))]
[Button(14524, nameof(ClickSortHealer))]
[Button(14525, nameof(ClickEnterStage))]
[Button(14529, nameof(ClickEliteResetBtn))]
[Button(14561, nameof(ClickLeftBtn))]
[Button(14562, nameof(ClickRightBtn))]
[Button(14565, nameof(ClickSortElementAll))]
[Button(14566, nameof(ClickSortElementWater))]
[Button(14567, nameof(ClickSortElementFire))]
[Button(14568, nameof(ClickSortElementWind))]
[Button(14569, nameof(ClickSortElementLight))]
[Button(14570, nameof(ClickSortElementDark))]
[Button(14571, nameof(ClickSortLevel))]
[Button(14572, nameof(ClickSortGrade))]
[Button(14573, nameof(ClickSortUp))]
[Button(14574, nameof(ClickSortDown))]
[Button(14597, nameof(ClickSortMultiple))]
public partial class DeckWindowManager : HeroListWindow
{
    /// <summary>The hero list scrolls sideways, so its refresh puts the horizontal bar back to the start.</summary>
    [ScrollList(14505, 14506, 14599)]
    public readonly ScrollList m_List = new(horizontal: true);

    public Panel? m_UIScrollViewPanel => m_List.ScrollPanel;

    public ScrollView? m_UIScrollView => m_List.ScrollView;

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    /// <summary>The four party positions.</summary>
    [Widget(14511)]
    public LobbyCharSlot?[] m_AllyCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>The four enemy cells.</summary>
    [Widget(14515)]
    public LobbyCharSlot?[] m_EnemyCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    /// <summary>The party or the pet was touched since the last save.</summary>
    public bool m_isChangeData;

    /// <summary>The party position that takes the next hero pressed in the list; -1 when all four are filled.</summary>
    public int m_iEmptySlotIndex = -1;
    [Widget(14503)]
    public Label? m_TitleLabel;

    /// <summary>The stage row the party window was opened for.</summary>
    public StageStateTable? m_pSST;

    /// <summary>The battle kind the window was opened for.</summary>
    public StageType m_StageType;
    [Widget(14504)]
    public Label? m_NeedTicketCntLabel;
    [Widget(14526)]
    public UIPanelSortOrderController? m_UIPanelSortOrderController;
    [Widget(14528)]
    public SceneObject? m_ElitDungeonEffectRoot;
    [Widget(14530)]
    public Label? m_EliteEnterResetPriceLabel;
    [Widget(14529)]
    public SceneObject? m_EliteEnterResetBtnObj;
    [Widget(14525)]
    public SceneObject? m_EnterBtnObj;
    [Widget(14531)]
    public Label? m_EnterBtnLabel;
    [Widget(14532)]
    public Label? m_EliteEnterResetBtnLabel;

    /// <summary>The world map row of the stage.</summary>
    public WorldMapTable? m_pWMT;
    [Widget(14533)]
    public InnCharListSlot? m_pInnCharListSlot;
    [Widget(14560)]
    public InGUICharSortingController? m_InGUICharSortingController;
    public PetTable? m_CurShowPet;
    public NewPVPCharSlot? m_pNewPVPCharSlot;
    public LogBridgeCharSlot? m_pLogBridgeCharSlot;
    public RaidBossTable? m_pRaidBossTable;
    public bool m_isShowDeckMode;
    [Widget(14576)]
    public SceneObject? m_NormalRoot;
    [Widget(14577)]
    public SceneObject? m_DeckRoot;
    [Widget(14578)]
    public SceneObject? m_NeedTicketObj;
    public int m_LastShowDeck;
    [Widget(14580)]
    public Toggle?[] m_DeckBtnToggle = new Toggle?[PresetDecks.Count];
    [Widget(14579)]
    public Label? m_BattleRatingLabel;
    [Widget(14534)]
    public Label? m_ElementMultipleLabel;
    [Widget(14596)]
    public SceneObject? m_SotangBtnObj;

    /// <summary>Display-only units of the party heroes, for the sweep result.</summary>
    public Heron?[] m_Herons = new Heron?[CharacterManager.PartySlotCount];
    [Widget(14550)]
    public Label?[] m_StatLabel = new Label?[3];
    public bool m_FirstScroll = true;

    [Widget(14526)]
    internal SceneObject? _mapHolder;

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
    [Button(14502)]
    public override void CloseWindow()
    {
        AutoToggleFile.Save();
        isChangeCharExistChange();
        Main.m_LobbyWindowManager?.UpdateCharStateWindow();
        _entry.WindowClosed();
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
    [Button(14575)]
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
    [Button(14596)]
    public void ClickSotang()
    {
        isChangeCharExistChange();
        Main.m_SotangWindow?.OpenWindow(m_pSST);
    }

    protected override void OnInitGUI()
    {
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

        for (var i = 0; i < m_Herons.Length; i++)
        {
            var unit = SceneObject.AddComponent<Heron>();
            unit.m_isSample = true;
            m_Herons[i] = unit;
        }
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static void ClearDropCounts(ServerStageStartInfo info)
    {
        for (var i = 0; i < 4 && i < info.m_ItemDropCnt.Length; i++)
        {
            info.m_ItemDropCnt[i] = 0;
        }
    }
}
