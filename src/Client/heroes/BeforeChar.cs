using System.Globalization;
using Platform.Ui;

using static Client.Ui.OptionalWidgets;

namespace Client.Heroes;

using Client.Core;
using Client.Data;

/// <summary>
/// The compact stat panel of one hero that the hero improvement windows embed. It draws its own copy of the hero,
/// so that a window can preview more experience or a higher grade without touching the roster; the option and
/// rune arrays are the hero's own.
/// </summary>
public class BeforeChar : HeroFigurePanel
{
    private const string LevelFormat = "Lv. {0} [00FFFF]/ {1}[-]";

    public Sprite? m_StarSprite;
    public Label? m_AtkLabel;
    public Label? m_HPLabel;
    public Label? m_BattlePointLabel;
    public Label? m_CriLabel;
    public Label? m_LevelLabel;
    public Label? m_ExpValue;
    public Slider? m_ExpGauge;

    /// <summary>The panel's own copy of the hero.</summary>
    public CharInvenData m_CharInvenData = new();

    public Label? m_AddExpLabel;
    public Label? m_AddMaxLevelLabel;

    /// <summary>The experience drawn now and the experience the drawing moves to.</summary>
    public float m_DisplayExp;
    public float m_TargetExp;

    /// <summary>Seconds since the target experience last changed.</summary>
    public float p_lifetime;

    /// <summary>The hero's experience when the panel was filled.</summary>
    public int m_iDefaultExp;

    public Sprite? m_GradeBG;
    public Label? m_BuffLabel;
    public Label? m_EnchantLevelLabel;

    /// <summary>Copies the hero and draws it.</summary>
    public void SetData(CharInvenData _pCharInvenData)
    {
        var copy = m_CharInvenData;
        copy.m_CharIndex = _pCharInvenData.m_CharIndex;
        copy.m_CurExp = _pCharInvenData.m_CurExp;
        copy.m_CurGrade = _pCharInvenData.m_CurGrade;
        copy.m_UniqueIndex = _pCharInvenData.m_UniqueIndex;
        copy.pCHT = _pCharInvenData.pCHT ?? Main.m_GameTableManager?.Find_CHT_Table(_pCharInvenData.m_CharIndex);
        copy.m_BuffIndex = _pCharInvenData.m_BuffIndex;
        copy.m_BuffValue = _pCharInvenData.m_BuffValue;
        copy.m_RuneIndexes = _pCharInvenData.m_RuneIndexes;
        copy.m_SkillLevel = _pCharInvenData.m_SkillLevel;
        copy.m_SpecialWeaponIndex = _pCharInvenData.m_SpecialWeaponIndex;
        copy.m_PassiveIndex = _pCharInvenData.m_PassiveIndex;
        copy.m_EnchantLevel = _pCharInvenData.m_EnchantLevel;
        m_DisplayExp = copy.m_CurExp;
        m_TargetExp = copy.m_CurExp;
        m_iDefaultExp = copy.m_CurExp;

        SetSprite(m_StarSprite, HeroPanelText.Stars(copy.m_CurGrade));
        BuildFigure(copy);
        var block = Stats();
        var roster = Main.m_CharacterManager;
        SetText(m_AtkLabel, HeroPanelText.WithBonus(roster?.GetAttackPoint(copy, false) ?? block.m_CurNormalAttackStr, roster?.GetAttackPoint(copy, true) ?? block.m_DefaultNormalAttackStr));
        SetText(m_HPLabel, HeroPanelText.WithBonus(block.m_CurHP, block.m_DefaultHP));
        var cri = block.m_CurCriticalPercent;
        var criDefault = block.m_DefaultCriticalPercent;
        SetText(m_CriLabel, cri == criDefault
            ? HeroPanelText.Format("{0:N0}", cri)
            : HeroPanelText.Format("{0:N0} [22ff22][sub](+{1:N0})[-]", cri, cri - criDefault));
        DrawMultiple();
        DrawLevel(copy.m_CurGrade, gauge: true);
        if (m_AddExpLabel is not null)
        {
            m_AddExpLabel.Text = string.Empty;
        }

        SetSprite(m_GradeBG, HeroPanelText.GradeBox(copy.m_CurGrade));
        m_AddMaxLevelLabel?.SceneObject.SetActive(false);
        SetText(m_BuffLabel, HeroPanelText.Options(copy));
        SetText(m_EnchantLevelLabel, HeroPanelText.EnchantLevel(copy.m_EnchantLevel));
    }

    /// <summary>Sets the experience the preview moves to and shows the gain over the hero's own.</summary>
    public void UpdateExp(int _CurExp)
    {
        p_lifetime = 0f;
        m_TargetExp = _CurExp;
        if (m_AddExpLabel is null)
        {
            return;
        }

        var gain = _CurExp - m_iDefaultExp;
        m_AddExpLabel.Text = gain == 0 ? string.Empty : "+" + gain.ToString("N0", CultureInfo.InvariantCulture);
        m_AddExpLabel.SceneObject.SetActive(gain != 0);
    }

    /// <summary>Redraws with the grade shown raised by <paramref name="_AddGrade"/> (the stats stay those of the stored grade).</summary>
    public void UpdateGrade(int _AddGrade)
    {
        var grade = m_CharInvenData.m_CurGrade + _AddGrade;
        DrawPlainStats();
        SetSprite(m_StarSprite, HeroPanelText.Stars(grade));
        DrawLevel(grade, gauge: false);
        SetSprite(m_GradeBG, HeroPanelText.GradeBox(grade));
    }

    // The drawing closes the gap to the target by a share that grows with the time since the target changed,
    // and lands on it once a second has passed.
    protected override void OnFrame()
    {
        if (Main.m_CharEnchantWindow?.m_isVisible != true || m_DisplayExp == m_TargetExp)
        {
            return;
        }

        m_DisplayExp += (m_TargetExp - m_DisplayExp) * Math.Clamp(p_lifetime, 0f, 1f);
        p_lifetime += Engine.Time.DeltaTime;
        m_CharInvenData.m_CurExp = (int)m_DisplayExp;
        DrawPlainStats();
        DrawLevel(m_CharInvenData.m_CurGrade, gauge: true);
    }

    private CharStateValue Stats()
    {
        var block = new CharStateValue();
        block.SetDefaultState(m_CharInvenData, true, 0, false);
        return block;
    }

    private void DrawPlainStats()
    {
        var block = Stats();
        SetText(m_AtkLabel, CommonFuctions.DoubleToString(Main.m_CharacterManager?.GetAttackPoint(m_CharInvenData, false) ?? block.m_CurNormalAttackStr));
        SetText(m_HPLabel, CommonFuctions.DoubleToString(block.m_CurHP));
        SetText(m_CriLabel, HeroPanelText.Format("{0:N0}%", block.m_CurCriticalPercent));
        DrawMultiple();
    }

    private void DrawMultiple()
    {
        Main.m_CharacterManager?.GetBattlePoint(m_CharInvenData);
        SetText(m_BattlePointLabel, HeroPanelText.Format("x {0:F1}", Stats().m_CurSkillAttackMultiple));
    }

    private void DrawLevel(int grade, bool gauge)
    {
        if (Main.m_CharacterManager is not { } roster)
        {
            return;
        }

        var exp = m_CharInvenData.m_CurExp;
        var level = roster.GetLevel(exp);
        var cap = roster.GetMaxLevel(grade);
        SetText(m_LevelLabel, HeroPanelText.Format(LevelFormat, level, cap));
        SetText(m_ExpValue, level >= cap
            ? "MAX"
            : HeroPanelText.Num(roster.GetCurLevelExpValue(exp)) + "/" + HeroPanelText.Num(roster.GetCurLevelMaxExpValue(exp)));
        if (gauge)
        {
            m_ExpGauge?.Set(roster.GetExpGauge(exp), notify: false);
        }
    }
}
