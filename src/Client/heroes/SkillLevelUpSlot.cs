using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;

/// <summary>
/// One skill level-up button of a hero panel: its step (1 or 10 levels, set on the scene), the gold price of the
/// whole step from the skill level-up table, and whether the step still fits below level 100.
/// </summary>
public class SkillLevelUpSlot : Component
{
    public const int SkillLevelCap = 100;
    public const string MaxLevelText = "Max Level";

    public Button? m_Btn;
    public Label? m_PriceLabel;
    public int m_LevelUpBtnType = 1;
    public long m_LevelUpPrice;
    public int m_LevelUpValue;
    public bool m_LevelUpEnable;

    /// <summary>The hero the button was priced for; a press raises this hero's skill.</summary>
    public CharInvenData? m_pCharInvenData;

    /// <summary>Prices the step for the hero and shows the button, or hides it when the step would reach the cap.</summary>
    public void SetData(CharInvenData _pCharInvenData)
    {
        m_pCharInvenData = _pCharInvenData;
        var level = _pCharInvenData.m_SkillLevel;
        var target = level + m_LevelUpBtnType;
        if (target >= SkillLevelCap)
        {
            SceneObject.SetActive(false);
            m_LevelUpEnable = false;
            SetPrice(MaxLevelText);
            m_LevelUpPrice = 0;
            m_LevelUpValue = 0;
            return;
        }

        SceneObject.SetActive(true);
        m_LevelUpEnable = true;
        m_LevelUpPrice = Main.m_GameTableManager?.Get_SLU_NeedPrice(level, target) ?? 0;
        m_LevelUpValue = target - level;
        SetPrice(CommonFuctions.DoubleToString(m_LevelUpPrice));
    }

    private void SetPrice(string text)
    {
        if (m_PriceLabel is not null)
        {
            m_PriceLabel.Text = text;
        }
    }
}
