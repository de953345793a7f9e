using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Ui;

/// <summary>Confirms making the next level of a line: the level owned beside the level to make and its gold.</summary>
[Button(6806, nameof(CloseWindow))]
public class EquipMakingPopUpWindow : GameWindow
{
    [Widget(6801)]
    public EqipUpgradeSlot? m_EquipSlot_Before;
    [Widget(6802)]
    public EqipUpgradeSlot? m_EquipSlot_After;
    [Widget(6803)]
    public Label? m_NeedGoldLabel;

    protected override int MainPanelID => 6800;

    public void OpenWindow(MaterialMixTable? _Before, MaterialMixTable _After)
    {
        m_EquipSlot_Before?.SetData(_Before);
        m_EquipSlot_After?.SetData(_After);
        OptionalWidgets.SetText(m_NeedGoldLabel, _After.m_NeedGold.ToString("N0", CultureInfo.InvariantCulture));
        ShowWindow();
    }

    /// <summary>With enough gold sends the making and closes; else text 125 and the pop-up stays.</summary>
    [Button(6805)]
    public void ClickOK()
    {
        if (m_EquipSlot_After?.m_pMIX is not { } after)
        {
            return;
        }

        if (!EquipMaking.TryStart(this, after))
        {
            return;
        }

        CloseWindow();
    }
}
