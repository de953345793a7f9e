/*
 * Draws one hero card and turns a press on it into a call on the window that owns the list. A list
 * view binds a record through UpdateData, while a pooled cell gets its hero through SetData; both
 * store the hero and end in UpdateWindow, which redraws the card from that state. The open type
 * steers both halves: which marks are drawn, and which window ClickChar calls. It therefore has to
 * be set before the first draw. Cells are reused for other heroes, so a redraw must also undo what
 * the previous hero left behind.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby.Inn;

using Client.Data;
using Client.Ui;

/// <summary>
/// The hero card of every hero list: draws one hero (or the empty or unseen card) with the marks of its list,
/// and hands a press to the window that owns the list. It owns nothing but the reference to the record.
/// </summary>
public class InnCharListSlot : HeroCardCell, IGridCell
{
    /// <summary>
    /// The denominator of the piece gauge and its label: a hero with 7 pieces reads "7/10".
    /// </summary>
    public const int PiecesPerCard = 10;

    /// <summary>A pooled card is in use while it shows.</summary>
    public bool m_isUse => SceneObject.ActiveSelf;

    /// <summary>
    /// A card template may leave out this widget and the ones below; each use checks for null, so a
    /// missing one is skipped.
    /// </summary>
    public SceneObject? m_UseMarkObj;
    public Label? m_BattlePointLabel;
    public SceneObject? m_isLockObj;
    public SceneObject? m_isMaskObj;
    public Slider? m_CharCardGauge;
    public Label? m_CharCardCntLabel;

    /// <summary>A list view binds a row: the hero and the open type come from its record.</summary>
    public void UpdateData(object record)
    {
        // A record of another type is ignored and the cell keeps its previous hero and drawing.
        if (record is not ItemCellData cell)
        {
            return;
        }

        m_pCharInvenData = cell.m_pCharInvenData;
        // Set before UpdateWindow, which branches on the open type; the other way round the card
        // would be drawn with the marks of its former list.
        m_InnCharListSlotOpenType = cell.m_InnCharListSlotOpenType;
        UpdateWindow();
    }

    /// <summary>
    /// Leaves the open type as it is, so the owner sets it beforehand, as the storehouse pool does
    /// when it prepares a cell. Null draws the empty card.
    /// </summary>
    public void SetData(CharInvenData? _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var hero = m_pCharInvenData;
        var row = hero?.pCHT;
        // A collection hero that is neither in the album nor has a piece is the unseen card: face
        // and gauge are hidden and nothing else is drawn. One piece is enough to show it. A null
        // hero does not match the pattern and falls through to the empty card.
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection && row is { m_InAlbum: 0, m_CharCardCnt: 0 })
        {
            ShowFace(false);
            m_CharCardGauge?.SceneObject.SetActive(false);
            return;
        }

        // A hero whose table row is missing is drawn as empty too, since everything below reads
        // the row.
        if (hero is null || row is null)
        {
            DrawEmptyCard();
            return;
        }

        DrawFace(hero, row);
        // Brings back the face that an unseen hero may have hidden in this same cell.
        ShowFace(true);
        // Only inn cells touch the use mark; it shows for heroes in the party and is off while
        // there is no character manager.
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.Inven)
        {
            m_UseMarkObj?.SetActive(Main.m_CharacterManager?.isExistSelectedChar(hero.m_UniqueIndex) ?? false);
        }

        DrawGradesAboveDefault(hero, row);
        OptionalWidgets.SetText(m_BattlePointLabel, "BP " + hero.m_CurBP.ToString(CultureInfo.InvariantCulture));
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection)
        {
            // In the collection the level label carries the hero's name; it is written after
            // DrawFace so that this text is the one that stays.
            OptionalWidgets.SetText(m_LevelLabel, HeroName(row));
        }

        if (m_EnchantOptionLabel is not null)
        {
            var percent = OptionPercent(hero);
            // Drawing also writes to the shared record: the percentage is stored on the hero, 0
            // when there is none. This happens only on cards that have the label.
            hero.m_Percent = percent ?? 0f;
            m_EnchantOptionLabel.Text = PercentText(percent);
        }

        m_isLockObj?.SetActive(hero.m_isLock == 1);
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList)
        {
            // An empty slot index of -1 means that all positions are filled. Heroes outside the
            // party are then masked and members stay clear. Without a party window the index
            // counts as 0, so nothing is masked.
            var partyFull = (Main.m_DeckWindowManager?.m_iEmptySlotIndex ?? 0) == -1;
            m_isMaskObj?.SetActive(partyFull && !(Main.m_CharacterManager?.isExistSelectedChar(hero.m_UniqueIndex) ?? false));
        }

        if (m_CharCardGauge is not null)
        {
            // Switched on again because the unseen card hides the gauge of a reused cell.
            m_CharCardGauge.SceneObject.SetActive(true);
            m_CharCardGauge.Value = row.m_CharCardCnt / PiecesPerCard;
            OptionalWidgets.SetText(m_CharCardCntLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", row.m_CharCardCnt, PiecesPerCard));
        }

        DrawEnchantLevel(hero);
        OptionalWidgets.SetSprite(m_StarSprite, StarSpriteName(hero.m_CurGrade));
    }

    /// <summary>A roster card of the party window takes no hero in while all four positions are filled.</summary>
    public override string? IdlePressReason =>
        m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList && Main.m_DeckWindowManager is { m_iEmptySlotIndex: -1 }
            ? "the party is full: touch a party slot to take its hero out first"
            : null;

    /// <summary>The press on the card: what it does is the list's (its open type's).</summary>
    public void ClickChar()
    {
        var hero = m_pCharInvenData;
        switch (m_InnCharListSlotOpenType)
        {
            case InnCharListSlotOpenType.SelectedCharSlot:
                // While the inn shows its party, its focus marks are cleared as well as those of
                // the party window, so only this cell ends up marked.
                if (Main.m_INNWindowManager is { isShowDeck: true } inn)
                {
                    inn.UnFocusAllSlot();
                }

                Main.m_DeckWindowManager?.UnFocusAllSlot();
                m_FocusObj?.SetActive(true);
                break;
            case InnCharListSlotOpenType.Inven:
                // All marks are cleared before this one is set; the reverse order would wipe the
                // new mark. A press on an empty card only clears.
                Main.m_INNWindowManager?.UnFocusAllSlot();
                if (hero is not null && Main.m_INNWindowManager is { } innWindow)
                {
                    innWindow.SetCurSelectedCharUniqueIndex(hero.m_UniqueIndex);
                    innWindow.UpdateCharInfo(hero);
                    m_FocusObj?.SetActive(true);
                }

                break;
            case InnCharListSlotOpenType.Collection:
                // The opposite of the unseen test in UpdateWindow, so a card drawn without a face
                // opens nothing.
                if (hero?.pCHT is { } row && (row.m_InAlbum > 0 || row.m_CharCardCnt > 0))
                {
                    Main.m_CharCardWindow?.OpenWindow(hero, 0, 1);
                    if (Main.m_CharListWindow is { } album)
                    {
                        // The album keeps the cell, not the hero, and a reused cell may show
                        // another hero later.
                        album.m_LastClickCard = this;
                    }
                }

                break;
            case InnCharListSlotOpenType.Lobby:
            case InnCharListSlotOpenType.DeckRecom:
                if (hero is not null)
                {
                    Main.m_CharCardWindow?.OpenWindow(hero, 0, 0);
                }

                break;
            case InnCharListSlotOpenType.StoreHouse:
                Main.m_StoreHouseWindow?.UnFocusAllSlot();
                if (hero is not null && Main.m_StoreHouseWindow is { } store)
                {
                    store.UpdateCharInfo(hero);
                    m_FocusObj?.SetActive(true);
                }

                break;
            case InnCharListSlotOpenType.DeckCharList:
                Main.m_DeckWindowManager?.UnFocusAllSlot();
                if (hero is not null)
                {
                    // ClickInvenChar returns at once while the party is full, so the press then
                    // only clears the focus marks. Otherwise it places the hero and moves the
                    // focus to the next empty position.
                    Main.m_DeckWindowManager?.ClickInvenChar(hero.m_UniqueIndex);
                }

                break;
            // The remaining types go to ResourceChoice. InnSelectedCharSlot and
            // OtherUserMasterChar have no case there either, so pressing them does nothing.
            default:
                if (hero is not null)
                {
                    ResourceChoice(hero);
                }

                break;
        }
    }

    /// <summary>A touch on a cell that is itself the button.</summary>
    public void OnClick() => ClickChar();

    /// <summary>No action.</summary>
    public void ClickChangeBtn()
    {
    }

    // The candidate and chosen lists of the improvement and selling windows.
    private void ResourceChoice(CharInvenData hero)
    {
        // A press in a candidate list adds the hero to the window's choice, and a press in the
        // chosen list takes it out again.
        switch (m_InnCharListSlotOpenType)
        {
            case InnCharListSlotOpenType.EnchantResourceList: Main.m_CharEnchantWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.EnchantResource: Main.m_CharEnchantWindow?.RemoveResourceChar(hero); break;
            case InnCharListSlotOpenType.UpGradeResourceList: Main.m_CharUpGradeWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.UpgradeResource: Main.m_CharUpGradeWindow?.RemoveResourceChar(hero); break;
            // SellHero is the chosen list and SellHeroList the candidates, so this pair removes
            // first and adds second, unlike the pairs around it.
            case InnCharListSlotOpenType.SellHero: Main.m_SellCharWindow?.RemoveResourceChar(hero); break;
            case InnCharListSlotOpenType.SellHeroList: Main.m_SellCharWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.EnchantOptionResourcesList: Main.m_EnchantOptionWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.EnchantOptionResources: Main.m_EnchantOptionWindow?.RemoveResourceChar(hero); break;
            case InnCharListSlotOpenType.DefaultGradeUpList: Main.m_CharDefaultGradeUpWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.DefaultGradeUpresources: Main.m_CharDefaultGradeUpWindow?.RemoveResourceChar(hero); break;
            case InnCharListSlotOpenType.EnchantLevelList: Main.m_EnchantCharWindow?.AddResourceChar(hero); break;
            case InnCharListSlotOpenType.EnchantLevelResources: Main.m_EnchantCharWindow?.RemoveResourceChar(hero); break;
        }
    }
}
