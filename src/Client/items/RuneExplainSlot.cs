using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>One rune row or hero rune slot of the rune windows: the rune it shows and, for a hero slot, its position.</summary>
public class RuneExplainSlot : Component, IGridCell
{
    public RuneTable? m_pRuneTable;
    public int m_iSlotIndex;
    public RuneExplainSlotType m_RuneExplainSlotType;
    public int m_iRuneIndex;
    public Label? m_RuneNameLabel;
    public Label? m_RuneExplainLabel;

    /// <summary>The row's main button (set on the scene); its press runs <see cref="ClickCommonBtn"/>.</summary>
    public Button? m_CommonBtn;

    /// <summary>A reusable list hands the row its cell record; records of other kinds are ignored.</summary>
    public void UpdateData(object record)
    {
        if (record is ItemCellData cell)
        {
            m_RuneExplainSlotType = cell.m_RuneExplainSlotType;
            SetData(cell.m_RuneIndex);
        }
    }

    /// <summary>Binds the row to a rune of the rune table (or none) and redraws it.</summary>
    public void SetData(int _RuneIndex)
    {
        m_iRuneIndex = _RuneIndex;
        m_pRuneTable = Main.m_GameTableManager?.Find_RNT_Table(_RuneIndex);
        var rune = m_pRuneTable;
        OptionalWidgets.SetText(m_RuneNameLabel, rune is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}", CommonFuctions.GetRuneFullName(rune)));
        OptionalWidgets.SetText(m_RuneExplainLabel, rune is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, " {0}", CommonFuctions.GetRuneExpName(rune)));
    }

    /// <summary>The main button: a row of the pet window's list opens the feeding pop-up for its rune.</summary>
    public void ClickCommonBtn()
    {
        if (m_RuneExplainSlotType == RuneExplainSlotType.PetExpList && m_pRuneTable is { } rune)
        {
            Main.m_PetExpRuneWindow?.OpenWindow(rune);
        }
    }

    protected override void OnCreate()
    {
        // Copies of a row carry the binding of their template, already aimed at the copy.
        if (m_CommonBtn is { } button && !button.Bindings.Exists(b => ReferenceEquals(b.Target, this)))
        {
            button.AddBinding(this, nameof(ClickCommonBtn));
        }
    }
}
