using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The hero card cell of the hero lists; the open type decides what it draws and what a press does.</summary>
public class InnCharListSlot : Component, IGridCell
{
    public bool m_isUse;
    public int m_CharSlotIndex;
    public CharInvenData? m_pCharInvenData;
    public InnCharListSlotOpenType m_InnCharListSlotOpenType;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;
    public Label? m_LevelLabel;
    public Slider? m_CharCardGauge;

    public void SetOpenType(InnCharListSlotOpenType _InnCharListSlotOpenType) => m_InnCharListSlotOpenType = _InnCharListSlotOpenType;

    public void SetData(CharInvenData? _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    /// <summary>Redraws the cell with its hero; an album cell of a kind never seen shows its hidden side.</summary>
    public void UpdateWindow()
    {
        var row = m_pCharInvenData?.pCHT;
        var hidden = m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection && row is { m_InAlbum: 0, m_CharCardCnt: 0 };
        m_ShowRoot?.SetActive(!hidden);
        m_HideRoot?.SetActive(hidden);
        m_CharCardGauge?.SceneObject.SetActive(!hidden && row is not null);
        if (hidden || row is null)
        {
            return;
        }

        m_CharCardGauge?.Set(Math.Clamp(row.m_CharCardCnt / CharCardInfoSlot.NeedPieces(row), 0, 1), notify: false);
        if (m_LevelLabel is not null && m_InnCharListSlotOpenType == InnCharListSlotOpenType.Collection)
        {
            m_LevelLabel.Text = CharCardInfoSlot.Lang(row.m_CharName);
        }
    }

    /// <summary>An album cell of a kind collected or with pieces opens its card with the story.</summary>
    public void ClickChar()
    {
        if (m_InnCharListSlotOpenType != InnCharListSlotOpenType.Collection || m_pCharInvenData?.pCHT is not { } row)
        {
            return;
        }

        if (row.m_InAlbum > 0 || row.m_CharCardCnt > 0)
        {
            Main.m_CharCardWindow?.OpenWindow(m_pCharInvenData, 0, 1);
            if (Main.m_CharListWindow is { } album)
            {
                album.m_LastClickCard = this;
            }
        }
    }

    /// <summary>A recycling list hands the cell its record.</summary>
    public void UpdateData(object record)
    {
        if (record is ItemCellData cell)
        {
            SetOpenType(cell.m_InnCharListSlotOpenType);
            SetData(cell.m_pCharInvenData);
        }
    }
}
