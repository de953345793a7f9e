using System.Collections;
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Inn;

using Client.Core;
using Client.Data;
using Client.Lobby.Party;
using Client.Net;
using Client.Ui;

/// <summary>
/// The inn: every owned hero outside the storehouse with its filters and sorts, the selected hero's info panel,
/// the four party positions with their change buttons and the sixteen preset decks. A changed party reaches the
/// server as one save when the decks switch, deck mode ends, an improvement window opens or the inn closes.
/// </summary>
[Button(9807, nameof(ClickSortLevel))]
[Button(9808, nameof(ClickSortGrade))]
[Button(9893, nameof(ClickSortMultiple))]
[Button(9827, nameof(ClickSortUp))]
[Button(9828, nameof(ClickSortDown))]
[Button(9820, nameof(ClickSortAll))]
[Button(9821, nameof(ClickSortKnight))]
[Button(9822, nameof(ClickSortArcher))]
[Button(9823, nameof(ClickSortMagician))]
[Button(9824, nameof(ClickSortHealer))]
[Button(9850, nameof(ClickSortElementAll))]
[Button(9851, nameof(ClickSortElementWater))]
[Button(9852, nameof(ClickSortElementFire))]
[Button(9853, nameof(ClickSortElementWind))]
[Button(9854, nameof(ClickSortElementLight))]
[Button(9855, nameof(ClickSortElementDark))]
public partial class INNWindowManager : HeroPanelListWindow
{
    /// <summary>The first price of more inn places; the server charges its own.</summary>
    public const int ExpandPrice = 1000;

    /// <summary>Bought places above this are refused.</summary>
    public const int MaxAddInnSlot = 199;

    private static readonly Color InPartyOutline = Color.FromBytes(0, 174, 239, 80);
    private static readonly Color NotInPartyOutline = Color.FromBytes(168, 100, 168, 80);
    private static readonly Color OwnPositionOutline = Color.FromBytes(240, 110, 170, 80);

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    /// <summary>A second cell pool the inn never fills (nor <see cref="HeroPanelListWindow.m_SlotList"/>); the focus removal still walks them.</summary>
    public List<InnCharListSlot> m_SlotList2 = new();

    /// <summary>The four party positions.</summary>
    [Widget(9810)]
    public LobbyCharSlot?[] m_CurCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];

    [Widget(9870)]
    public Toggle?[] m_DeckBtnToggle = new Toggle?[PresetDecks.Count];
    public bool m_isShowDeckMode;
    [Widget(9857)]
    public SceneObject? m_NormalRoot;
    [Widget(9858)]
    public SceneObject? m_DeckRoot;

    /// <summary>The party's battle rating.</summary>
    [Widget(9894)]
    public Label? m_BattleRatingLabel;
    public int m_LastShowDeck = PresetDecks.FirstDeck;

    /// <summary>The deck panel is shown.</summary>
    public bool isShowDeck;
    public bool isFirstOpen = true;

    private readonly List<CharInvenData> _listed = new();

    public INNWindowManager()
        : base(scrollResetMovesPosition: false)
    {
    }

    protected override int MainPanelID => 9800;

    /// <summary>Opens on the last shown preset deck; the change buttons wait for a selection.</summary>
    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("INN");
        m_ClickSortBtn = true;
        foreach (var cell in m_CurCharSlot)
        {
            cell?.m_ChangeBtn?.SceneObject.SetActive(false);
        }

        UpdateCharSlot();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.INN, false);
        m_isShowDeckMode = false;
        ShowDeckRoot();
        UpdateCharList();
    }

    /// <summary>Writes the auto toggles, saves a changed party and shows it in the lobby.</summary>
    [Button(9802)]
    public override void CloseWindow()
    {
        AutoToggleFile.Save();
        isChangeCharExistChange();
        Main.m_LobbyWindowManager?.UpdateCharStateWindow();
        base.CloseWindow();
    }

    /// <summary>Rebuilds the roster from the filters and the sort; the first non-empty build shows its first hero.</summary>
    public override void UpdateCharList()
    {
        Main.m_LobbyWindowManager?.UpdateHeroCntLabel();
        HeroListBuilder.Build(Main.m_CharacterManager?.m_CharInven ?? [], m_CurFilterType, m_CurElimentFilterType, m_CurSortType, m_UpSort, _listed);
        if (m_Grid is not null)
        {
            m_Grid.Clear();
            foreach (var hero in _listed)
            {
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pCharInvenData = hero, m_InnCharListSlotOpenType = InnCharListSlotOpenType.Inven });
            }
        }

        if (isFirstOpen && _listed.Count > 0)
        {
            isFirstOpen = false;
            UpdateCharInfo(_listed[0]);
        }

        m_Grid?.Refresh();
        UIRowPool.UnNumber(m_Grid?.Cells ?? []);

        ResetScrollAfterFirstBuild();
    }

    /// <summary>Puts the party into the four positions and recounts the battle rating.</summary>
    public void UpdateCharSlot() => PartyCells.Update(m_CurCharSlot);

    /// <summary>
    /// Selects a hero: every change button shows, labelled "in party" when the hero is in the party, "place" when
    /// not, and its own position "take out".
    /// </summary>
    public void SetCurSelectedCharUniqueIndex(int _CardUniqueIndex)
    {
        m_CurSelectedCharUniqueIndex = _CardUniqueIndex;
        var heroes = Main.m_CharacterManager;
        var inParty = heroes?.isExistSelectedChar(_CardUniqueIndex) ?? false;
        for (var i = 0; i < m_CurCharSlot.Length; i++)
        {
            if (m_CurCharSlot[i] is not { } cell)
            {
                continue;
            }

            cell.m_ChangeBtn?.SceneObject.SetActive(true);
            var (text, outline) = heroes?.GetCharacter(i)?.m_UniqueIndex == _CardUniqueIndex
                ? (20410, OwnPositionOutline)
                : inParty ? (20408, InPartyOutline) : (20409, NotInPartyOutline);
            if (cell.m_ChangeBtnLabel is { } label)
            {
                label.Text = ErrorList.GetErrorText(text);
                label.EffectColor = outline;
            }
        }
    }

    /// <summary>Hides the focus frame of every roster cell, every pooled cell in use and the party positions.</summary>
    public void UnFocusAllSlot()
    {
        if (m_Grid is not null)
        {
            foreach (var cell in m_Grid.Cells)
            {
                cell.GetComponent<InnCharListSlot>()?.m_FocusObj?.SetActive(false);
            }
        }

        UnFocusInUse(m_SlotList);
        PartyCells.UnFocus(m_CurCharSlot);
        if (isShowDeck)
        {
            UnFocusInUse(m_SlotList2);
        }
    }

    /// <summary>
    /// A position's change button: the selected hero goes there (its own position empties and the selection
    /// clears); a hero then standing there becomes selected.
    /// </summary>
    public void ClickChangeCharBtn(LobbyCharSlot _Slot)
    {
        var heroes = Main.m_CharacterManager;
        var position = _Slot.m_CharSlotIndex;
        if (m_CurSelectedCharUniqueIndex != -1 && heroes is not null)
        {
            if (heroes.GetCharacter(position)?.m_UniqueIndex == m_CurSelectedCharUniqueIndex)
            {
                m_CurSelectedCharUniqueIndex = -1;
                _Slot.m_ChangeBtn?.SceneObject.SetActive(false);
            }

            heroes.SetCharacterEx(position, heroes.FindInvenChar(m_CurSelectedCharUniqueIndex), true);
            m_isChangeData = true;
        }

        if (heroes?.GetCharacter(position) is { } standing)
        {
            SetCurSelectedCharUniqueIndex(standing.m_UniqueIndex);
        }

        UpdateCharList();
        UnFocusAllSlot();
        _Slot.SetFocus(true);
    }

    /// <summary>Sends a party change still pending in the inn before another window acts on the heroes.</summary>
    public void isChangeCharExistChange()
    {
        if (m_isChangeData)
        {
            m_isChangeData = false;
            StartRoutine(REQ_ChangeSelectedChar());
        }
    }

    /// <summary>Shows the deck panel on the last shown preset, which becomes the party.</summary>
    public void ShowDeckRoot()
    {
        isShowDeck = true;
        m_isChangeData = true;
        if (Main.m_CharacterManager is { } heroes)
        {
            heroes.m_CurSelectedDeckIndex = m_LastShowDeck;
            heroes.LoadDeckSetting(m_LastShowDeck);
        }

        if (m_DeckBtnToggle[m_LastShowDeck - PresetDecks.FirstDeck] is { } toggle)
        {
            toggle.Value = true;
        }
    }

    /// <summary>Flips deck mode: on shows the decks, off saves.</summary>
    [Button(9856)]
    public void ClickDeckSettingMode()
    {
        var wasOn = m_isShowDeckMode;
        m_isShowDeckMode = !m_isShowDeckMode;
        if (!wasOn)
        {
            ShowDeckRoot();
        }
        else
        {
            isShowDeck = false;
            isChangeCharExistChange();
        }
    }

    [Button(9829)]
    public void ClickAddInvenSlot()
    {
        var user = Main.m_UserData;
        if (user is null)
        {
            return;
        }

        if (user.m_AddInnSlot > MaxAddInnSlot)
        {
            FloatingNotice.PostText(138);
            return;
        }

        if (user.m_JewelController.isEnoughValue(ExpandPrice))
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.ExpandINN, FloatingNotice.Text(127, ExpandPrice));
        }
        else
        {
            FloatingNotice.PostText(126, ExpandPrice);
        }
    }

    [Button(9826)]
    public void ClickSellHero() => Main.m_SellCharWindow?.OpenWindow();

    [Button(9840)]
    public void ClickStoreHouse() => Main.m_StoreHouseWindow?.OpenWindow();

    [Button(9841)]
    public void ClickShowRecomDeck() => Main.m_DeckNoticeWindow?.OpenWindow();

    [Button(9842)]
    public void ClickDeckRecom() => Main.m_DeckMessageWindow?.OpenWindow();

    [Button(9870)]
    public void ClickDeck1() => SelectPreset(1);

    [Button(9871)]
    public void ClickDeck2() => SelectPreset(2);

    [Button(9872)]
    public void ClickDeck3() => SelectPreset(3);

    [Button(9873)]
    public void ClickDeck4() => SelectPreset(4);

    [Button(9874)]
    public void ClickDeck5() => SelectPreset(5);

    [Button(9875)]
    public void ClickDeck6() => SelectPreset(6);

    [Button(9876)]
    public void ClickDeck7() => SelectPreset(7);

    [Button(9877)]
    public void ClickDeck8() => SelectPreset(8);

    [Button(9878)]
    public void ClickDeck9() => SelectPreset(9);

    [Button(9879)]
    public void ClickDeck10() => SelectPreset(10);

    [Button(9880)]
    public void ClickDeck11() => SelectPreset(11);

    [Button(9881)]
    public void ClickDeck12() => SelectPreset(12);

    [Button(9882)]
    public void ClickDeck13() => SelectPreset(13);

    [Button(9883)]
    public void ClickDeck14() => SelectPreset(14);

    [Button(9884)]
    public void ClickDeck15() => SelectPreset(15);

    [Button(9885)]
    public void ClickDeck16() => SelectPreset(16);

    /// <summary>
    /// Saves the party in the inn's shape (no pet lists): the party is written into the current deck and the texts
    /// are taken now; the request waits for the main layer.
    /// </summary>
    public IEnumerator REQ_ChangeSelectedChar() => RequestRoad.Run(SelectedCharRequest.Create(), RequestPolicy.Waiting);

    protected override void OnInitGUI()
    {
        base.OnInitGUI();
        for (var i = 0; i < m_CurCharSlot.Length; i++)
        {
            if (m_CurCharSlot[i] is { } cell)
            {
                cell.m_CharSlotIndex = i;
                cell.SetOpenType(InnCharListSlotOpenType.InnSelectedCharSlot);
            }
        }

        m_LastShowDeck = PresetDecks.FirstDeck;
    }

    private static void UnFocusInUse(IEnumerable<InnCharListSlot> pool)
    {
        foreach (var cell in pool)
        {
            if (cell.m_isUse)
            {
                cell.m_FocusObj?.SetActive(false);
            }
        }
    }

    // The deck being left is saved with the party as it stands, then the preset becomes the current deck.
    private void SelectPreset(int button)
    {
        m_isChangeData = true;
        StartRoutine(REQ_ChangeSelectedChar());
        m_LastShowDeck = PresetDecks.DeckOf(button);
        if (Main.m_CharacterManager is { } heroes)
        {
            heroes.m_CurSelectedDeckIndex = m_LastShowDeck;
            heroes.LoadDeckSetting(m_LastShowDeck);
        }
    }

}
