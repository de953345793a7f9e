using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The hero card cell of the hero lists; its open type decides what a press does and which marks it draws.</summary>
public class InnCharListSlot : Component, IGridCell
{
    /// <summary>Taken from the pool of a window that pools its cells itself; free when false.</summary>
    public bool m_isUse;

    public InnCharListSlotOpenType m_InnCharListSlotOpenType;
    public CharInvenData? m_pCharInvenData;

    /// <summary>"Lv.{0}" or, in the album, the hero's name.</summary>
    public Label? m_LevelLabel;

    /// <summary>Everything drawn for a hero, and the empty or unseen card.</summary>
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;

    /// <summary>A position index no operation of the cell uses.</summary>
    public int m_CharSlotIndex;

    /// <summary>The card-piece gauge, where the layout has one.</summary>
    public Slider? m_CharCardGauge;

    /// <summary>The focus frame of the selected cell.</summary>
    public SceneObject? m_FocusObj;

    /// <summary>The not-placeable mask of the party window's roster.</summary>
    public SceneObject? m_isMaskObj;

    /// <summary>The list view binds a row: an <see cref="ItemCellData"/> gives the hero and the open type.</summary>
    public void UpdateData(object record)
    {
        if (record is ItemCellData data)
        {
            m_pCharInvenData = data.m_pCharInvenData;
            m_InnCharListSlotOpenType = data.m_InnCharListSlotOpenType;
            UpdateWindow();
        }
    }

    public void SetOpenType(InnCharListSlotOpenType _InnCharListSlotOpenType) => m_InnCharListSlotOpenType = _InnCharListSlotOpenType;

    public void SetData(CharInvenData? _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    /// <summary>Redraws the marks of its open type; an album cell of a kind never seen shows its hidden side.</summary>
    public void UpdateWindow()
    {
        var row = m_pCharInvenData?.pCHT;
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection)
        {
            var hidden = row is { m_InAlbum: 0, m_CharCardCnt: 0 };
            m_ShowRoot?.SetActive(!hidden);
            m_HideRoot?.SetActive(hidden);
            m_CharCardGauge?.SceneObject.SetActive(!hidden && row is not null);
            if (!hidden && row is not null)
            {
                m_CharCardGauge?.Set(Math.Clamp(row.m_CharCardCnt / CharCardInfoSlot.NeedPieces(row), 0, 1), notify: false);
                OptionalWidgets.SetText(m_LevelLabel, CharCardInfoSlot.Lang(row.m_CharName));
            }

            return;
        }

        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList && m_isMaskObj is not null)
        {
            // With every position filled, only the party's own heroes can be pressed (to no effect).
            var full = Main.m_DeckWindowManager?.m_iEmptySlotIndex == -1;
            var inParty = m_pCharInvenData is not null && Main.m_CharacterManager?.isExistSelectedChar(m_pCharInvenData.m_UniqueIndex) == true;
            m_isMaskObj.SetActive(full && !inParty);
        }
    }

    public void OnClick() => ClickChar();

    /// <summary>The press: the party window's roster places the hero; an album cell of a kind collected or with pieces opens its card with the story.</summary>
    public void ClickChar()
    {
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList && Main.m_DeckWindowManager is { } deck)
        {
            deck.UnFocusAllSlot();
            if (m_pCharInvenData is not null)
            {
                deck.ClickInvenChar(m_pCharInvenData.m_UniqueIndex);
            }
        }
        else if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection && m_pCharInvenData?.pCHT is { } row
            && (row.m_InAlbum > 0 || row.m_CharCardCnt > 0))
        {
            Main.m_CharCardWindow?.OpenWindow(m_pCharInvenData, 0, 1);
            if (Main.m_CharListWindow is { } album)
            {
                album.m_LastClickCard = this;
            }
        }
    }
}
