using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The hero card cell of the hero lists; its open type decides what a press does and which marks it draws.</summary>
public class InnCharListSlot : Component, IGridCell
{
    public CharInvenData? m_pCharInvenData;
    public InnCharListSlotOpenType m_InnCharListSlotOpenType;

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

    public void SetData(CharInvenData? _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    /// <summary>Redraws the marks of its open type.</summary>
    public void UpdateWindow()
    {
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList && m_isMaskObj is not null)
        {
            // With every position filled, only the party's own heroes can be pressed (to no effect).
            var full = Main.m_DeckWindowManager?.m_iEmptySlotIndex == -1;
            var inParty = m_pCharInvenData is not null && Main.m_CharacterManager?.isExistSelectedChar(m_pCharInvenData.m_UniqueIndex) == true;
            m_isMaskObj.SetActive(full && !inParty);
        }
    }

    public void OnClick()
    {
        if (m_InnCharListSlotOpenType == InnCharListSlotOpenType.DeckCharList && Main.m_DeckWindowManager is { } deck)
        {
            deck.UnFocusAllSlot();
            if (m_pCharInvenData is not null)
            {
                deck.ClickInvenChar(m_pCharInvenData.m_UniqueIndex);
            }
        }
    }
}
