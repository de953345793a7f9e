/*
 * Shows one recipe in detail when an owned album row is pressed. OpenWindow writes the name, cell
 * and explanation, then splits on the result type: 5 and 6 go to ShowCostume for skills and a
 * bonus, the others get a single buff line. The window is reused, so each path also empties or
 * hides what the other one shows.
 */
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>The album's info pop-up of one owned recipe: its effect, or a costume's skills with its MP or HP bonus.</summary>
[Button(9931, nameof(CloseWindow))]
public class EquipAlbumInfoWindow : GameWindow
{
    [Widget(9921)]
    public Label? m_EqipName;
    [Widget(9922)]
    public EquipSlot? m_EquipSlot;
    [Widget(9923)]
    public Label? m_ExpLabel;
    [Widget(9924)]
    public Label? m_EquipEffectLabel;
    [Widget(9925)]
    public SceneObject? m_PrincessSkillRoot;
    [Widget(9926)]
    public PrincessSkillIconInDressRoom?[] m_PrincessSkillIconInDressRoom = new PrincessSkillIconInDressRoom?[4];
    [Widget(9930)]
    public SceneObject? m_PrincessSkillMPRoot;
    [Widget(9932)]
    public Label? m_PrincessSkillMPLabel;
    [Widget(9933)]
    public SceneObject? m_PrincessSkillHPRoot;
    [Widget(9934)]
    public Label? m_PrincessSkillHPLabel;
    public MaterialMixTable? m_pEqip;

    protected override int MainPanelID => 9920;

    public void OpenWindow(MaterialMixTable _pMIX)
    {
        m_pEqip = _pMIX;
        var first = EquipTexts.FirstBuffValue(_pMIX);
        var name = EquipTexts.Name(_pMIX);
        // For type 6 the first buff's value is a level, not an effect: 12 gives "Lv.12" before the
        // name. Without buffs the plain name stands.
        SetText(m_EqipName, _pMIX.m_iResultType == 6 && first is { } level
            ? string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", (int)level, name)
            : name);
        m_EquipSlot?.SetData(_pMIX, EqipSlotOpenType.EquipAlbum, ArmyType.Knight, -1);
        SetText(m_ExpLabel, EquipTexts.Explain(_pMIX));
        if (_pMIX.m_iResultType is 5 or 6)
        {
            ShowCostume(_pMIX, first);
        }
        else
        {
            m_PrincessSkillRoot?.SetActive(false);
            // BuffLine gives null when the buff has no table row; the label is then emptied, so
            // the previous recipe's text does not stay.
            SetText(m_EquipEffectLabel, _pMIX.m_BuffInfo.Count > 0 ? EquipTexts.BuffLine(_pMIX.m_BuffInfo[0], "- ") ?? string.Empty : string.Empty);
        }

        ShowWindow();
    }

    // A recipe without buffs has no bonus to show: its MP and HP labels stay empty.
    private void ShowCostume(MaterialMixTable row, float? first)
    {
        PrincessSkillIcons.Fill(m_PrincessSkillIconInDressRoom, row.m_PrincessSkillList);
        SetText(m_PrincessSkillMPLabel, first is { } mp ? HeroPanelText.Format("MP [22ff22]+{0}", mp) : string.Empty);
        var pavrodel = row.m_iResultType == 6;
        m_PrincessSkillMPRoot?.SetActive(!pavrodel);
        m_PrincessSkillHPRoot?.SetActive(pavrodel);
        // Emptied before the lookup, because a type 5 recipe, a missing buff or an unknown level
        // writes no HP below.
        SetText(m_PrincessSkillHPLabel, string.Empty);
        if (pavrodel && first is { } level && Main.m_GameTableManager?.Find_LVT_Table((int)level) is { } levelRow)
        {
            // Kept in 32 bits as the game has always shown it.
            var hp = unchecked((int)levelRow.m_iNextLevelNeedExp * 60);
            SetText(m_PrincessSkillHPLabel, string.Format(CultureInfo.InvariantCulture, "HP [22ff22]{0:N0}", hp));
        }

        m_PrincessSkillRoot?.SetActive(true);
        SetText(m_EquipEffectLabel, string.Empty);
    }
}
