/*
 * Shows one recipe and lets the player pick how many to make. OnInitGUI finds the widgets by
 * number and ties the slider to ChangeMakingItemCntSlider. OpenWindow then takes the recipe from
 * the pressed slot, fills the material cells, sets the limits of button and slider, and shows the
 * window last. The chosen count lives in m_MakingCnt, which OpenWindow resets and the slider
 * changes.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>The crafting room's pop-up: one recipe's materials, how many could be made and the count to make.</summary>
public class MakingPopUpWindow : GameWindow
{
    public MakingItemSlot? m_MakingItemSlot;
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[8];
    public Label? m_MakingCntLabel;
    public Slider? m_MakingCntSlider;
    public int m_MakingCnt;
    public Label? m_MakingItemExplainLabel;
    public Button? m_MakingBtn;
    public MaterialMixTable? m_pMIX;
    public SceneObject? m_NorExplainObj;
    public SceneObject? m_PCTExplainObj;
    public Label? m_PCTExp_ExplainLabel;
    public PrincessSkillIconInDressRoom?[] m_PrincessSkillIconInDressRoom = new PrincessSkillIconInDressRoom?[4];

    protected override int MainPanelID => 2710;

    public void OpenWindow(MakingItemSlot _Slot)
    {
        // A slot without a recipe changes nothing here, so the former recipe and count stay.
        if (_Slot.m_pMIX is not { } recipe)
        {
            return;
        }

        m_pMIX = recipe;
        m_MakingItemSlot?.SetData(recipe);
        SetText(m_MakingItemExplainLabel, EquipTexts.Explain(recipe));
        RecipeResources.Fill(m_ResourcesSlot, recipe);
        var count = CalculateMakingCnt();
        // The count starts at 1, or at 0 when the materials do not allow a single piece; the
        // button is then disabled.
        m_MakingCnt = count == 0 ? 0 : 1;
        if (m_MakingBtn is not null)
        {
            m_MakingBtn.IsEnabled = count != 0;
            CommonFuctions.ActiveSubBtnState(m_MakingBtn);
        }

        if (m_MakingCntSlider is { } slider)
        {
            // With one piece or none there is nothing to choose, so the slider is hidden and its
            // step count left alone; 5 possible pieces give 5 steps.
            slider.SceneObject.SetActive(count > 1);
            if (count > 1)
            {
                slider.NumberOfSteps = count;
            }

            // Set without notifying, since the change handler would overwrite the m_MakingCnt
            // chosen above.
            slider.Set(0f, notify: false);
        }

        SetText(m_MakingCntLabel, m_MakingCnt.ToString(CultureInfo.InvariantCulture));
        // Result types 5 and 6 show the costume panel with its skill icons instead of the normal
        // explanation.
        var costume = recipe.m_iResultType is 5 or 6;
        m_NorExplainObj?.SetActive(!costume);
        m_PCTExplainObj?.SetActive(costume);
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
    /// Reads the count back from the slider's position; the label follows m_MakingCnt.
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
        m_MakingItemSlot = Find<MakingItemSlot>(2711);
        m_MakingCntLabel = Find<Label>(2712);
        m_MakingCntSlider = Find<Slider>(2713);
        m_MakingBtn = Find<Button>(2714);
        m_MakingItemExplainLabel = Find<Label>(2716);
        for (var i = 0; i < m_ResourcesSlot.Length; i++)
        {
            // The eight cells take numbers 2720 to 2727; more than ten would run into 2730, the
            // normal explanation.
            m_ResourcesSlot[i] = Find<ItemSlot>(2720 + i);
        }

        m_NorExplainObj = Find<SceneObject>(2730);
        m_PCTExplainObj = Find<SceneObject>(2731);
        m_PCTExp_ExplainLabel = Find<Label>(2740);
        for (var j = 0; j < m_PrincessSkillIconInDressRoom.Length; j++)
        {
            // The four icons take 2741 to 2744, right after the costume text at 2740.
            m_PrincessSkillIconInDressRoom[j] = Find<PrincessSkillIconInDressRoom>(2741 + j);
        }

        if (m_MakingCntSlider is not null)
        {
            m_MakingCntSlider.Changed += _ => ChangeMakingItemCntSlider();
        }
    }
}
