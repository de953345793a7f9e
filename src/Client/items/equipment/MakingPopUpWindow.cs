/*
 * Prepares the choice of how many of one recipe to make. OpenWindow takes the recipe from the
 * given cell, fills the materials and derives the button, slider and starting count from what the
 * owned materials allow. From then on the slider's Changed event, bound in OnInitGUI, keeps
 * m_MakingCnt and its label in step.
 */
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>The crafting room's pop-up: one recipe's materials, how many could be made and the count to make.</summary>
public class MakingPopUpWindow : GameWindow
{
    [Widget(2711)]
    public MakingItemSlot? m_MakingItemSlot;
    [Widget(2720)]
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[8];
    [Widget(2712)]
    public Label? m_MakingCntLabel;
    [Widget(2713)]
    public Slider? m_MakingCntSlider;
    public int m_MakingCnt;
    [Widget(2716)]
    public Label? m_MakingItemExplainLabel;
    [Widget(2714)]
    public Button? m_MakingBtn;
    public MaterialMixTable? m_pMIX;
    [Widget(2730)]
    public SceneObject? m_NorExplainObj;
    [Widget(2731)]
    public SceneObject? m_PCTExplainObj;
    [Widget(2740)]
    public Label? m_PCTExp_ExplainLabel;
    [Widget(2741)]
    public PrincessSkillIconInDressRoom?[] m_PrincessSkillIconInDressRoom = new PrincessSkillIconInDressRoom?[4];

    protected override int MainPanelID => 2710;

    public void OpenWindow(MakingItemSlot _Slot)
    {
        // An empty cell leaves the window as it was, neither refilled nor shown.
        if (_Slot.m_pMIX is not { } recipe)
        {
            return;
        }

        m_pMIX = recipe;
        m_MakingItemSlot?.SetData(recipe);
        SetText(m_MakingItemExplainLabel, EquipTexts.Explain(recipe));
        RecipeResources.Fill(m_ResourcesSlot, recipe);
        var count = CalculateMakingCnt();
        // Starts at one, or at 0 when the materials do not reach for any, which also disables the
        // button.
        m_MakingCnt = count == 0 ? 0 : 1;
        if (m_MakingBtn is not null)
        {
            m_MakingBtn.IsEnabled = count != 0;
            CommonFuctions.ActiveSubBtnState(m_MakingBtn);
        }

        if (m_MakingCntSlider is { } slider)
        {
            // With at most one to make there is nothing to choose, so the slider is hidden and its
            // steps are left alone. A possible count of 5 gives it 5 steps.
            slider.SceneObject.SetActive(count > 1);
            if (count > 1)
            {
                slider.NumberOfSteps = count;
            }

            // Set without notifying, so that ChangeMakingItemCntSlider does not replace the 0 or 1
            // chosen above.
            slider.Set(0f, notify: false);
        }

        SetText(m_MakingCntLabel, m_MakingCnt.ToString(CultureInfo.InvariantCulture));
        var costume = recipe.m_iResultType is 5 or 6;
        m_NorExplainObj?.SetActive(!costume);
        m_PCTExplainObj?.SetActive(costume);
        // The skill icons are filled for costumes only; for other recipes they keep their old
        // content while m_PCTExplainObj is switched off.
        if (costume)
        {
            SetText(m_PCTExp_ExplainLabel, EquipTexts.Explain(recipe));
            PrincessSkillIcons.Fill(m_PrincessSkillIconInDressRoom, recipe.m_PrincessSkillList);
        }

        ShowWindow();
    }

    /// <summary>How many the owned materials allow; equipment one at a time.</summary>
    public int CalculateMakingCnt() => RecipeResources.MakingCntOneEquip(m_pMIX);

    /// <summary>
    /// Takes the count from the slider's position alone and does not check it against the materials
    /// again; the limit is the step number set in OpenWindow.
    /// </summary>
    public void ChangeMakingItemCntSlider()
    {
        if (m_MakingCntSlider is { } slider)
        {
            m_MakingCnt = CountSlider.CountAt(slider);
            SetText(m_MakingCntLabel, m_MakingCnt.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnInitGUI()
    {
        if (m_MakingCntSlider is not null)
        {
            m_MakingCntSlider.Changed += _ => ChangeMakingItemCntSlider();
        }
    }
}
