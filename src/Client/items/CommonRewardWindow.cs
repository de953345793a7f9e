/*
 * Announces one reward in a shared pop-up with five display groups: plain reward, weapon, rune,
 * equipment and costume. Three of the openings call Show, which switches all five groups, then
 * fill their own and finish in Open, which sets the message and shows the window. OpenEquipWindow
 * switches the groups itself, because its cell depends on the recipe's result type. The widgets
 * are reused from one opening to the next, so whatever an opening leaves unset keeps its earlier
 * state.
 */
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items;

using Client.Data;
using Client.Items.Equipment;
using Client.Ui;

/// <summary>The one pop-up that announces a single reward: plain, special weapon, rune, or equipment and costume.</summary>
[Button(3720, nameof(CloseWindow))]
public class CommonRewardWindow : GameWindow
{
    [Widget(3701)]
    public Sprite? m_ImageSprite;
    [Widget(3703)]
    public Label? m_ItemName;
    [Widget(3702)]
    public Label? m_ItemCntLabel;
    [Widget(3704)]
    public Label? m_MessageLabel;
    [Widget(3706)]
    public SceneObject? m_RewardRoot;
    [Widget(3705)]
    public EquipSlot? m_EqiupSlot;
    [Widget(3707)]
    public EquipSlot? m_DressSlot;
    [Widget(3708)]
    public SpecialWeaponSlot? m_WeaponSlot;
    [Widget(3709)]
    public RuneSlot2? m_RuneSlot;

    protected override int MainPanelID => 3700;

    public void OpenRewardWindow(string _Message, string _ItemName, string _SpriteName, int _Cnt)
    {
        Show(reward: true);
        SetSprite(m_ImageSprite, _SpriteName);
        SetText(m_ItemName, _ItemName);
        // Grouped the same way on every system language: 12000 is drawn as 12,000.
        SetText(m_ItemCntLabel, _Cnt.ToString("N0", CultureInfo.InvariantCulture));
        Open(_Message);
    }

    public void OpenWeaponRewardWindow(string _Message, int _WeaponIndex)
    {
        Show(weapon: true);
        // Without a table row the cell is not filled, but the pop-up still opens with its message.
        if (Main.m_GameTableManager?.Find_SWT_Table(_WeaponIndex) is { } row)
        {
            m_WeaponSlot?.SetData(row);
        }

        Open(_Message);
    }

    public void OpenRuneRewardWindow(string _Message, int _RuneIndex)
    {
        Show(rune: true);
        if (Main.m_GameTableManager?.Find_RNT_Table(_RuneIndex) is { } row)
        {
            m_RuneSlot?.SetData(row);
        }

        Open(_Message);
    }

    /// <summary>The item of a recipe: the equipment cell for equipment, the costume cell for costumes.</summary>
    public void OpenEquipWindow(int _MIXIndex)
    {
        m_RewardRoot?.SetActive(false);
        Active(m_RuneSlot, false);
        if (Main.m_GameTableManager?.Find_MIX_Table(_MIXIndex) is { } row)
        {
            // Type 4 picks the equipment cell, 5 and 6 the costume cell. Any other type, or a cell
            // missing from the scene, gives null, and then only the message is set.
            var cell = row.m_iResultType switch
            {
                4 => m_EqiupSlot,
                5 or 6 => m_DressSlot,
                _ => null,
            };
            if (cell is not null)
            {
                Active(m_EqiupSlot, cell == m_EqiupSlot);
                Active(m_DressSlot, cell == m_DressSlot);
                Active(m_WeaponSlot, false);
                cell.SetData(row, EqipSlotOpenType.EquipMakeCommonRewardWindow, ArmyType.Knight, -1);
            }

            SetText(m_MessageLabel, FloatingNotice.Text(276, EquipTexts.Name(row)));
        }

        ShowWindow();
    }

    private static void Active(Component? cell, bool active) => cell?.SceneObject.SetActive(active);

    // Shows the one group of an opening and hides the others.
    private void Show(bool reward = false, bool weapon = false, bool rune = false)
    {
        // Each group is set on every call, so no group of an earlier reward stays visible beside
        // the new one.
        m_RewardRoot?.SetActive(reward);
        Active(m_WeaponSlot, weapon);
        Active(m_RuneSlot, rune);
        Active(m_EqiupSlot, false);
        Active(m_DressSlot, false);
    }

    private void Open(string message)
    {
        SetText(m_MessageLabel, message);
        ShowWindow();
    }
}
