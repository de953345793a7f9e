using System.Globalization;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>Confirms making the next level of a line: the level owned beside the level to make and its gold.</summary>
public class EquipMakingPopUpWindow : GameWindow
{
    public EqipUpgradeSlot? m_EquipSlot_Before;
    public EqipUpgradeSlot? m_EquipSlot_After;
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

    protected override void OnInitGUI()
    {
        m_EquipSlot_Before = Find<EqipUpgradeSlot>(6801);
        m_EquipSlot_After = Find<EqipUpgradeSlot>(6802);
        m_NeedGoldLabel = Find<Label>(6803);
        UI_IDManager.SetButtonEvent(6805, this, nameof(ClickOK));
        UI_IDManager.SetButtonEvent(6806, this, nameof(CloseWindow));
    }
}
