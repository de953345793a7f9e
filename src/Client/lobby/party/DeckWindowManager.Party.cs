using Platform.SceneDescription;


namespace Client.Lobby.Party;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>The party window's hero list, placing heroes, presets and the pet arrows.</summary>
public partial class DeckWindowManager
{
    private const int LastPetCategory = PetWindow.PetCategoryCount - 1;

    private readonly List<CharInvenData> _listed = new();

    /// <summary>Rebuilds the hero list from the sort, the direction and the two filters.</summary>
    public override void UpdateCharList()
    {
        Main.m_LobbyWindowManager?.UpdateHeroCntLabel();
        HeroListBuilder.Build(Main.m_CharacterManager?.m_CharInven ?? [], m_CurFilterType, m_CurElimentFilterType, m_CurSortType, m_UpSort, _listed);
        ClearList();
        if (m_Grid is not null)
        {
            foreach (var hero in _listed)
            {
                m_Grid.Add(new ItemCellData
                {
                    m_Index = m_Grid.Count,
                    m_pCharInvenData = hero,
                    m_InnCharListSlotOpenType = InnCharListSlotOpenType.DeckCharList,
                });
            }

            m_Grid.Refresh();
        }

        if (m_FirstScroll)
        {
            m_FirstScroll = false;
            m_List.Schedule();
        }
    }

    /// <summary>Empties the grid's rows and hides every cell.</summary>
    public void ClearList() => m_Grid?.Clear();

    /// <summary>A hero pressed in the list goes into the receiving position (refused with text 299 when the party has it).</summary>
    public void ClickInvenChar(int _UniqueIndex)
    {
        if (m_iEmptySlotIndex == -1 || Main.m_CharacterManager is not { } heroes)
        {
            return;
        }

        var position = m_AllyCharSlot[m_iEmptySlotIndex]?.m_CharSlotIndex ?? m_iEmptySlotIndex;
        heroes.SetCharacter(position, heroes.FindInvenChar(_UniqueIndex), true);
        UpdateAllySlot();
        m_isChangeData = true;
        FindEmptySlot();
        RefreshListCells();
    }

    /// <summary>A pressed party position is emptied and becomes the receiving position.</summary>
    public void ClickDeckChar(LobbyCharSlot _Slot)
    {
        m_isChangeData = true;
        Main.m_CharacterManager?.SetCharacter(_Slot.m_CharSlotIndex, null, true);
        m_iEmptySlotIndex = _Slot.m_CharSlotIndex;
        UpdateAllySlot();
        RefreshListCells();
    }

    /// <summary>The first empty position becomes the receiving one, with its focus mark; a full party leaves -1.</summary>
    public void FindEmptySlot()
    {
        m_iEmptySlotIndex = -1;
        for (var i = 0; i < m_AllyCharSlot.Length; i++)
        {
            if (m_AllyCharSlot[i] is { } cell && cell.m_pCharInvenData is null)
            {
                m_iEmptySlotIndex = i;
                UnFocusAllSlot();
                cell.SetFocus(true);
                return;
            }
        }
    }

    public void UnFocusAllSlot()
    {
        foreach (var cell in m_AllyCharSlot)
        {
            cell?.SetFocus(false);
        }
    }

    /// <summary>Redraws the party cells and their display-only units, the battle rating and the element labels.</summary>
    public void UpdateAllySlot()
    {
        var heroes = Main.m_CharacterManager;
        for (var i = 0; i < m_AllyCharSlot.Length; i++)
        {
            var hero = heroes?.GetCharacter(i);
            m_AllyCharSlot[i]?.SetData(hero);
            var unit = hero is null ? null : m_Herons[i];
            unit?.InitSimple(hero!, true, 0, false);
            Main.m_SotangResultWindow?.LinkStateWindow(unit, i);
        }

        heroes?.UpdateMyBattleRating();
        if (m_BattleRatingLabel is not null)
        {
            m_BattleRatingLabel.Text = CommonFuctions.DoubleToString(Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0d);
        }

        UpdateElementMultipleLabel();
    }

    [Button(14580)]
    public void ClickDeck1() => LoadPreset(1);

    [Button(14581)]
    public void ClickDeck2() => LoadPreset(2);

    [Button(14582)]
    public void ClickDeck3() => LoadPreset(3);

    [Button(14583)]
    public void ClickDeck4() => LoadPreset(4);

    [Button(14584)]
    public void ClickDeck5() => LoadPreset(5);

    [Button(14585)]
    public void ClickDeck6() => LoadPreset(6);

    [Button(14586)]
    public void ClickDeck7() => LoadPreset(7);

    [Button(14587)]
    public void ClickDeck8() => LoadPreset(8);

    [Button(14588)]
    public void ClickDeck9() => LoadPreset(9);

    [Button(14589)]
    public void ClickDeck10() => LoadPreset(10);

    [Button(14590)]
    public void ClickDeck11() => LoadPreset(11);

    [Button(14591)]
    public void ClickDeck12() => LoadPreset(12);

    [Button(14592)]
    public void ClickDeck13() => LoadPreset(13);

    [Button(14593)]
    public void ClickDeck14() => LoadPreset(14);

    [Button(14594)]
    public void ClickDeck15() => LoadPreset(15);

    [Button(14595)]
    public void ClickDeck16() => LoadPreset(16);

    /// <summary>The previous pet category that has an unlocked pet; nothing at the first one.</summary>
    public void ClickLeftBtn()
    {
        m_isChangeData = true;
        if (CurrentPet() is { } current)
        {
            SelectFirstUnlocked(current.m_Category - 1, -1);
        }

        UpdatePetImage();
    }

    /// <summary>The next pet category that has an unlocked pet (from the first without a pet); nothing past the last.</summary>
    public void ClickRightBtn()
    {
        m_isChangeData = true;
        var start = CurrentPet() is { } current ? current.m_Category + 1 : 0;
        if (start <= LastPetCategory)
        {
            SelectFirstUnlocked(start, 1);
        }

        UpdatePetImage();
    }

    private static PetTable? CurrentPet() => Main.m_GameTableManager?.Find_PET_Table(Main.m_UserData?.iSelectedPetIndex ?? -1);

    private static void SelectFirstUnlocked(int from, int step)
    {
        for (var category = from; category >= 0 && category <= LastPetCategory; category += step)
        {
            if (Main.m_PetWindow?.GetMaxLevelPet_Category(category) is { m_isUnlock: 1 } row && Main.m_UserData is { } user)
            {
                user.iSelectedPetIndex = row.m_iIndex;
                return;
            }
        }
    }

    // A preset replaces the party without becoming the current deck, so closing stores it into the battle kind's deck.
    private void LoadPreset(int button)
    {
        m_isChangeData = true;
        m_LastShowDeck = PresetDecks.DeckOf(button);
        Main.m_CharacterManager?.LoadDeckSetting(m_LastShowDeck);
        UpdateAllySlot();
    }

    private void RefreshListCells() => m_Grid?.Refresh();
}
