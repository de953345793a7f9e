using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The small panel of one hero. In the battle window it follows the unit's HP and the damage it dealt; in a
/// result window it animates the experience the battle gave and raises a banner each time the shown level rises.
/// </summary>
public class InGameCharStat : Component
{
    // The result animation reaches its target once it has run this long.
    private const float ExpAnimationSeconds = 3f;

    // Written every frame: the number is formatted only when the label is read.
    private static readonly Func<double, string> ShortNumber = CommonFuctions.DoubleToString;

    public Sprite? m_GradeBG;
    public Sprite? m_FaceSprite;
    public Label? m_LevelLabel;
    public Label? m_AtkLabel;
    public Label? m_HPLabel;
    public Slider? m_HpBar;
    public Slider? m_ExpBar;
    public SceneObject? m_DieRoot;
    public Heron? m_pMasterHeron;
    public float m_DisplayExp;
    public int m_DisplayLevel;
    public Panel? m_LevelUpPanel;
    public InGameCharStatOpenType m_OpenType;
    public float m_ExpUpdateDelayTime = 1f;
    public float p_lifetime;
    public float m_fExpChangeTime = 1f;
    public Label? m_GetExpValueLabel;
    public Label? m_AttackDamageLabel;

    /// <summary>Average fill of the hero's enchant options; may be absent.</summary>
    public Label? m_EnchantOptionLabel;

    /// <summary>Binds the panel to a unit, or hides it with null.</summary>
    public void Init(Heron? _pHeron, InGameCharStatOpenType _OpenType)
    {
        m_OpenType = _OpenType;
        if (_pHeron is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        m_pMasterHeron = _pHeron;
        var heroes = Main.m_CharacterManager;
        if (_pHeron.m_pCharInvenData is { } r)
        {
            OptionalWidgets.SetSprite(m_GradeBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", r.m_CurGrade));
            OptionalWidgets.SetSprite(m_FaceSprite, r.pCHT?.m_FaceSpriteName ?? string.Empty);
            var level = heroes?.GetLevel(r.m_CurExp) ?? 1;
            SetLevelLabel(level);
            OptionalWidgets.SetText(m_AtkLabel, CommonFuctions.DoubleToString(heroes?.GetAttackPoint(r, false) ?? 0d));
            m_DisplayExp = r.m_CurExp;
            m_DisplayLevel = level;
            OptionalWidgets.SetGauge(m_ExpBar, heroes?.GetExpGauge(r.m_CurExp) ?? 0f);
            if (m_EnchantOptionLabel is not null)
            {
                m_EnchantOptionLabel.Text = EnchantOptionText(r);
            }
        }

        OptionalWidgets.SetText(m_HPLabel, CommonFuctions.DoubleToString(_pHeron.m_CharStateValue.m_CurHP));
        m_ExpBar?.SceneObject.SetActive(Main.m_Stage?.m_StageType == StageType.Normal);
        m_DieRoot?.SetActive(false);
        p_lifetime = 0f;
    }

    /// <summary>Result mode: the experience gained, or "Max" for a hero at its grade's top level.</summary>
    public void ShowGetExp(int _AddExpValue)
    {
        if (m_pMasterHeron?.m_pCharInvenData is not { } r || m_GetExpValueLabel is null)
        {
            return;
        }

        var heroes = Main.m_CharacterManager;
        var atMax = heroes is not null && heroes.GetLevel(r.m_CurExp) >= heroes.GetMaxLevel(r.m_CurGrade);
        m_GetExpValueLabel.Text = atMax ? "Max" : string.Format(CultureInfo.InvariantCulture, "+{0:N0}", _AddExpValue);
        GrowIn(m_GetExpValueLabel.SceneObject);
    }

    /// <summary>The level-up banner: grows in, then fades 1 s later.</summary>
    public void ShowLevelUp()
    {
        if (m_LevelUpPanel is not { } banner)
        {
            return;
        }

        Engine.Tweens.StopAll(banner.SceneObject);
        banner.Alpha = 1f;
        GrowIn(banner.SceneObject);
        Engine.Tweens.Delay(banner.SceneObject, 1f).OnComplete(_levelUpShown ??= disapear);
    }

    /// <summary>Fades the level-up banner out and hides it.</summary>
    public void disapear()
    {
        if (m_LevelUpPanel is not { } banner)
        {
            return;
        }

        Engine.Tweens.Alpha((IHasAlpha)banner, 0f, 0.25f).SetEase(Ease.InSine).OnComplete(_levelUpGone ??= HideLevelUp);
    }

    private void HideLevelUp() => m_LevelUpPanel?.SceneObject.SetActive(false);

    /// <summary>The enchant option percent: the options' fills summed and always divided by four; empty without options.</summary>
    public static string EnchantOptionText(CharInvenData r)
    {
        var sum = 0f;
        var any = false;
        var buffs = Main.m_GameTableManager?.m_BUF;
        for (var i = 0; i < 4 && i < r.m_BuffIndex.Length; i++)
        {
            var index = r.m_BuffIndex[i];
            if (index == -1)
            {
                continue;
            }

            any = true;

            // An index outside the table counts as a missing row.
            if (buffs is not null && (uint)index < (uint)buffs.Length && buffs[index] is { m_RangeMax: not 0 } row)
            {
                sum += r.m_BuffValue[i] / (float)row.m_RangeMax;
            }
        }

        return any ? string.Format(CultureInfo.InvariantCulture, "[22ff22]{0:N0}%[-]", sum * 0.25f * 100f) : string.Empty;
    }

    // The level-up banner's handlers are made with the panel, not at a battle's first level-up.
    protected override void OnFirstStart()
    {
        OptionalWidgets.SetText(m_AttackDamageLabel, string.Empty);
        _levelUpShown = disapear;
        _levelUpGone = HideLevelUp;
    }

    private Action? _levelUpShown;
    private Action? _levelUpGone;

    protected override void OnFrame()
    {
        if (m_OpenType == InGameCharStatOpenType.Stage)
        {
            UpdateStageType();
        }
        else
        {
            UpdateResultWindowType();
        }
    }

    private void GrowIn(SceneObject target)
    {
        target.LocalScale = new Vector3(1f, 0f, 1f);
        target.SetActive(true);
        Engine.Tweens.Scale(target, Vector3.One, 0.25f, TweenAxes.Y).SetEase(Ease.InQuart);
    }

    private void SetLevelLabel(int level) => OptionalWidgets.SetText(m_LevelLabel, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level));

    private void UpdateStageType()
    {
        if (Main.m_StageWindowManager is not { m_isVisible: true } || m_pMasterHeron is not { } unit)
        {
            return;
        }

        if (unit.isDie())
        {
            m_DieRoot?.SetActive(true);
            OptionalWidgets.SetGauge(m_HpBar, 0f);
            return;
        }

        m_DieRoot?.SetActive(false);
        var stats = unit.m_CharStateValue;
        OptionalWidgets.SetGauge(m_HpBar, (float)(stats.m_CurHP / stats.m_BuffDefaultHP));
        m_AttackDamageLabel?.SetNumber(stats.m_OneStageAttackDamage, ShortNumber);
    }

    private void UpdateResultWindowType()
    {
        if (!BattleKinds.All.IsUnitResultShowing())
        {
            m_ExpUpdateDelayTime = 1f;
            return;
        }

        if (m_pMasterHeron?.m_pCharInvenData is not { } r || Main.m_CharacterManager is not { } heroes)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        m_ExpUpdateDelayTime -= dt;
        if (m_ExpUpdateDelayTime > 0f)
        {
            return;
        }

        if (m_DisplayExp != r.m_CurExp)
        {
            var t = Math.Clamp(p_lifetime / ExpAnimationSeconds, 0f, 1f);
            m_DisplayExp += (r.m_CurExp - m_DisplayExp) * t;
            p_lifetime += dt;
            var level = heroes.GetLevel((int)m_DisplayExp);
            if (level != m_DisplayLevel)
            {
                m_DisplayLevel = level;
                SetLevelLabel(level);
                ShowLevelUp();
            }
        }

        OptionalWidgets.SetGauge(m_ExpBar, heroes.GetExpGauge((int)m_DisplayExp));
    }
}
