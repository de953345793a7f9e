/*
 * Turns a rune index into a drawn row and its button clicks into pop-ups or confirmation
 * questions. UpdateData takes the row kind and index from a list cell and passes the index to
 * SetData, which looks up the rune and stores what the click handlers later read: the rune, its
 * index and the unlock price. The kind decides labels, count and the main button's action, so it
 * must be set before SetData runs. Clicks send no request here; they open a window or leave their
 * subject on the message box manager and add a question.
 */
using System.Globalization;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// One row of a rune list: an owned rune (to set, extract or feed) or one of a hero's five slots (to remove,
/// enchant or unlock). It redraws from the rune table every time its list binds it.
/// </summary>
public class RuneExplainSlot : Component, IGridCell, IOpensWindows
{
    public bool m_isUse;
    /// <summary>
    /// Position among the hero's slots, 0 to 4. UpdateData does not fill it, so a Setting row needs
    /// it set before SetData, which prices the unlocking from it.
    /// </summary>
    public int m_iSlotIndex;
    public RuneExplainSlotType m_RuneExplainSlotType;
    public RuneTable? m_pRuneTable;
    public RuneSlot? m_RuneSlot;
    public Label? m_RuneNameLabel;
    public Label? m_RuneExplainLabel;
    public Label? m_RuneBtnLabel;
    public SceneObject? m_UnLockObj;
    public Label? m_UnLockBtn_Label;
    public Sprite? m_UnLockBtn_PriceTypeSprite;
    public Label? m_UnLockBtn_PriceLabel;
    public SceneObject? m_BtnObj;
    /// <summary>
    /// Jewels asked for unlocking this slot. Only SetData writes it, and only for Setting rows;
    /// ClickUnLockBtn checks and quotes the same number.
    /// </summary>
    public int m_iUpgradePrice;
    public int m_iRuneIndex;
    public Label? m_RuneBtnLabel2;
    public Label? m_UnlockBtnText;

    /// <summary>The rune's pop-ups and the hero's comments, which go with the window showing the row.</summary>
    public IEnumerable<GameWindow?> OpenedOver => [Main.m_EnchantRuneWindow, Main.m_ExtractRuneWindow, Main.m_PetExpRuneWindow, Main.m_CharNoticeWindow];

    public static Color NameShadow(int grade) => grade switch
    {
        1 => Color.FromBytes(89, 37, 37),
        2 => Color.FromBytes(189, 80, 52),
        3 => Color.FromBytes(176, 91, 0),
        _ => Color.FromBytes(255, 255, 255),
    };

    /// <summary>
    /// A record of another type is ignored, leaving the row with its former content.
    /// </summary>
    public void UpdateData(object record)
    {
        if (record is ItemCellData cell)
        {
            m_RuneExplainSlotType = cell.m_RuneExplainSlotType;
            SetData(cell.m_RuneIndex);
        }
    }

    /// <summary>Binds the row to a rune index, -1 (empty slot) or -2 (locked slot) and redraws it.</summary>
    public void SetData(int _iRuneIndex)
    {
        m_iRuneIndex = _iRuneIndex;
        m_pRuneTable = Main.m_GameTableManager?.Find_RNT_Table(_iRuneIndex);
        var rune = m_pRuneTable;
        // The index, not the missing rune, decides the lock: -1 and -2 both draw no rune, but only
        // -2 shows the unlock part.
        m_UnLockObj?.SetActive(_iRuneIndex == CharInvenData.RuneSlotClosed);
        m_RuneSlot?.SetData(rune);
        if (rune is not null)
        {
            if (m_RuneNameLabel is not null)
            {
                m_RuneNameLabel.Text = CommonFuctions.GetRuneFullName(rune);
                m_RuneNameLabel.EffectColor = NameShadow(rune.RuneGrade);
            }

            // A rune already set in a hero's slot shows no owned count; the other kinds do.
            m_RuneSlot?.m_ItemCntLabel?.SceneObject.SetActive(m_RuneExplainSlotType != RuneExplainSlotType.Setting);
            OptionalWidgets.SetText(m_RuneExplainLabel, " " + CommonFuctions.GetRuneExpName(rune));
        }
        else
        {
            OptionalWidgets.SetText(m_RuneNameLabel, string.Empty);
            OptionalWidgets.SetText(m_RuneExplainLabel, string.Empty);
        }

        m_RuneSlot?.SceneObject.SetActive(rune is not null);
        m_BtnObj?.SetActive(rune is not null);
        // PetExpList and None have no case, so their button keeps the text it already has.
        switch (m_RuneExplainSlotType)
        {
            case RuneExplainSlotType.SettingList: OptionalWidgets.SetText(m_RuneBtnLabel, ErrorList.GetErrorText(20399)); break;
            case RuneExplainSlotType.Setting: OptionalWidgets.SetText(m_RuneBtnLabel, ErrorList.GetErrorText(20400)); break;
            case RuneExplainSlotType.ExtractList: OptionalWidgets.SetText(m_RuneBtnLabel, ErrorList.GetErrorText(20401)); break;
        }

        if (m_RuneExplainSlotType == RuneExplainSlotType.Setting)
        {
            // Slot 2 gives 2000, shown as "2,000"; a position outside 0 to 4 keeps the previous
            // price.
            m_iUpgradePrice = RunePrices.Unlock(m_iSlotIndex) ?? m_iUpgradePrice;
            OptionalWidgets.SetText(m_UnLockBtn_PriceLabel, m_iUpgradePrice.ToString("N0", CultureInfo.InvariantCulture));
            OptionalWidgets.SetText(m_RuneBtnLabel2, ErrorList.GetErrorText(20530));
        }

        OptionalWidgets.SetText(m_UnlockBtnText, ErrorList.GetErrorText(341));
    }

    /// <summary>The row's main button: what it does is the list's.</summary>
    public void ClickCommonBtn()
    {
        var rune = m_pRuneTable;
        switch (m_RuneExplainSlotType)
        {
            case RuneExplainSlotType.SettingList when rune is not null:
                AskToSet(rune);
                break;
            case RuneExplainSlotType.Setting when rune is not null:
                if (Main.m_MessageBoxManager is { } box)
                {
                    // The box gets the whole row, which carries both rune and slot index, before
                    // the question is added. A grade 2 rune is quoted at 500 jewels.
                    box.m_pRemoveRuneExplainSlot = this;
                    box.Add_Message(GameMessageType.RemoveRune, FloatingNotice.Text(239, CommonFuctions.GetRuneFullName(rune), RunePrices.Removal(rune.RuneGrade)));
                }

                break;
            case RuneExplainSlotType.ExtractList when rune is not null:
                Main.m_ExtractRuneWindow?.OpenWindow(rune);
                break;
            case RuneExplainSlotType.PetExpList when rune is not null:
                Main.m_PetExpRuneWindow?.OpenWindow(rune);
                break;
        }
    }

    public void ClickEnchantBtn()
    {
        if (Main.m_RuneSettingWindow?.m_TargetCharInvenData is { } hero)
        {
            Main.m_EnchantRuneWindow?.OpenWindow(hero, this);
        }
    }

    /// <summary>A locked slot: with enough jewels, asks to unlock it for its price.</summary>
    public void ClickUnLockBtn()
    {
        // Missing user data counts as too few jewels, so the notice appears and no question is
        // asked.
        if (Main.m_UserData is not { } data || !data.m_JewelController.isEnoughValue(m_iUpgradePrice))
        {
            FloatingNotice.PostText(123);
            return;
        }

        if (Main.m_MessageBoxManager is { } box)
        {
            box.m_RuneSlotUnlockIndex = m_iSlotIndex;
            box.Add_Message(GameMessageType.UnlockRuneSlot, FloatingNotice.Text(240, m_iUpgradePrice));
        }
    }

    public void ClickRuneNoticeBtn()
    {
        if (m_pRuneTable is { } rune)
        {
            Main.m_CharNoticeWindow?.OpenWindow(rune);
        }
    }

    /// <summary>
    /// Refuses a rune whose table index is already among the hero's slots, otherwise asks for
    /// confirmation. Whether a slot is free is not checked here but in
    /// RuneSettingWindow.ClickRuneSettingBtn.
    /// </summary>
    private static void AskToSet(RuneTable rune)
    {
        // One hero never carries the same rune row twice.
        if (Main.m_RuneSettingWindow?.m_TargetCharInvenData is { } hero && Array.IndexOf(hero.m_RuneIndexes, rune.m_iIndex) >= 0)
        {
            FloatingNotice.PostText(340);
            return;
        }

        if (Main.m_MessageBoxManager is { } box)
        {
            box.m_SettingRuneTable = rune;
            box.Add_Message(GameMessageType.SettingRune, FloatingNotice.Text(238, CommonFuctions.GetRuneFullName(rune)));
        }
    }

}
