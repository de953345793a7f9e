/*
 * Fills the widgets of a hero panel from one hero record and its hero-table row, and keeps the
 * level and cap that the button handlers of the same class check. SetData is the way in: it stores
 * the hero, finds its row, then hands both to the private Draw methods, each of which covers one
 * area such as stats, level, skill or passive. The order matters, because DrawLevel works out the
 * level that DrawButtons tests, and DrawButtons may overwrite the experience text that DrawLevel
 * wrote. UpdateWindow runs the same path again for the stored hero, and SetData with null hides
 * the panel. Stats come from a fresh CharStateValue on each draw, so no computed stat is kept
 * between draws.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

using static Client.Ui.OptionalWidgets;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Items;

/// <summary>
/// The info panel of one hero: the card window's, the inn's side panel and the storehouse's. Its widgets are set
/// on the scene object; the panels need not carry the same ones, and every optional one may be missing.
/// </summary>
public partial class CharCardInfoSlot : HeroFigurePanel
{
    /// <summary>
    /// Equals TopGrade times the 100 levels per grade that DrawLevel uses, so the three numbers
    /// have to change together. The enchant handlers also refuse a hero below this level.
    /// </summary>
    public const int MaxHeroLevel = 1000;
    public const int TopGrade = 10;

    /// <summary>
    /// Indexed by the row's m_ArmyType, and ElementIcons by m_Elements, so the order of the names
    /// is part of the table's contract.
    /// </summary>
    private static readonly string[] ArmyIcons = ["card_job_knight", "card_job_archer", "card_job_wizard", "card_job_healer"];
    private static readonly string[] ElementIcons = ["ui_attribute_1", "ui_attribute_2", "ui_attribute_3", "ui_attribute_4", "ui_attribute_5"];

    public SceneObject? m_Root;
    public Label? m_NameLabel;
    public Sprite? m_StarSprite;
    public Label? m_AtkLabel;
    public Label? m_HPLabel;
    public Label? m_CriLabel;
    public Label? m_LevelLabel;
    public Label? m_ExpValue;
    public Slider? m_ExpGauge;
    public Label? m_SkillNameLabel;
    public Label? m_SkillExplainLabel;
    public SceneObject? m_EnchantBtn;
    public SceneObject? m_UpGradeBtn;
    public SceneObject? m_EnchantOptionBtn;
    public SceneObject? m_DefaultGradeUpBtn;
    public Label? m_CharStoryLabel;

    /// <summary>The hero the panel shows (a reference, never owned).</summary>
    public CharInvenData? m_pCharInvenData;

    public SceneObject? m_NewMark;
    public Label? m_BattlePointLabel;
    public Sprite? m_ArmyTypeIcon;
    public Sprite? m_GradeBG;
    public Sprite? m_SkillIcon;
    public Sprite? m_SkillGradeBG;

    /// <summary>The level drawn last, and the level cap of the hero's grade.</summary>
    public int m_iLevel;
    /// <summary>
    /// DrawLevel sets both values, and ClickEnchantBtn compares them, so they describe the hero as
    /// last drawn; a change in experience counts there after the next SetData.
    /// </summary>
    public int m_iMaxLevel;

    public SceneObject? m_StatRoot;
    public SceneObject? m_StoryRoot;
    public Label? m_BuffLabel;
    public Toggle? m_LockToggle;
    public RuneSlot?[] m_RuneSlots = new RuneSlot?[CharInvenData.RuneSlotCount];
    public Label? m_SkillLevelLabel;
    public SkillLevelUpSlot? m_SkillLevelUpSlot_10;
    public SkillLevelUpSlot? m_SkillLevelUpSlot_1;
    public SceneObject? m_BlackFeatherLevelUpBtn;
    public Slider? m_CharCardGauge;
    public Label? m_CharCardCntLabel;
    public SceneObject? m_PassiveOpenBtnObj;
    public SceneObject? m_PassiveOpenEffectObj;
    public Label? m_PassiveNameLabel;
    public Label? m_PassiveExpLabel;
    public Sprite? m_PassiveIcon;
    public Sprite? m_ElementTypeIcon;
    public SceneObject? m_PassiveResetBtnObj;

    /// <summary>The hero-table row whose card pieces pay a passive re-roll, and how many it takes.</summary>
    public int m_iCharCardIndex = -1;
    /// <summary>
    /// ClickResetPassiveBtn sets this pair from the paying row before it asks, and the two confirm
    /// handlers send the pair with their request.
    /// </summary>
    public int m_iNeedPieceCnt = 20;

    public Label? m_EnchantLevelLabel;
    public SceneObject? m_ButtonRoot;

    /// <summary>The pieces a hero kind needs for a passive re-roll: 10 for default grade 7, 20 for the others.</summary>
    public static int NeedPieces(CharTable row) => row.m_DefaultGrade == 7 ? 10 : 20;

    /// <summary>Draws a hero, or hides the panel for none.</summary>
    public void SetData(CharInvenData? _pCharInvenData)
    {
        // Stored before the null test, so that passing null also clears the hero and the click
        // handlers that check for one do nothing. DrawSkill relies on it too, as
        // SkillSpecificString reads this field and not a parameter.
        m_pCharInvenData = _pCharInvenData;
        if (_pCharInvenData is null)
        {
            m_Root?.SetActive(false);
            return;
        }

        m_Root?.SetActive(true);
        // Each draw starts on the stat page, so a redraw through UpdateWindow leaves the story
        // page; call ShowStory after SetData, not before.
        m_StatRoot?.SetActive(true);
        m_StoryRoot?.SetActive(false);
        var hero = _pCharInvenData;
        var row = hero.pCHT ?? Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex);
        // Writes the found row back to the caller's record, because HeroName reads hero.pCHT and
        // does no lookup of its own.
        hero.pCHT ??= row;
        // A record with unique index -1 gets no action buttons; the lock and store requests
        // identify the hero by that index.
        m_ButtonRoot?.SetActive(hero.m_UniqueIndex != -1);
        m_LockToggle?.Set(hero.m_isLock == 1, notify: false);
        SetSprite(m_GradeBG, HeroPanelText.GradeBox(hero.m_CurGrade));
        SetSprite(m_SkillGradeBG, HeroPanelText.GradeBox(hero.m_CurGrade));
        SetText(m_NameLabel, HeroName(hero));
        SetSprite(m_StarSprite, HeroPanelText.Stars(hero.m_CurGrade));
        BuildFigure(hero);
        // The cast to uint turns a negative type into a huge number (-1 becomes 4294967295), so
        // one comparison rejects values on both sides of the array.
        if (row is not null && (uint)row.m_ArmyType < (uint)ArmyIcons.Length)
        {
            SetSprite(m_ArmyTypeIcon, ArmyIcons[row.m_ArmyType]);
        }

        // DrawLevel has to run before DrawButtons, which decides from m_iLevel which buttons show
        // and replaces the experience text at the top level.
        DrawStats(hero);
        DrawLevel(hero, row);
        SetText(m_CharStoryLabel, Lang(row?.m_Exp));
        DrawSkill(hero, row);
        DrawButtons(hero, row);
        SetText(m_BuffLabel, HeroPanelText.Options(hero));
        for (var i = 0; i < m_RuneSlots.Length; i++)
        {
            // The loop runs over the panel's slots, not the hero's runes, so a slot beyond the
            // hero's array is handed null instead of keeping the rune of the hero drawn before.
            var rune = i < hero.m_RuneIndexes.Length ? Main.m_GameTableManager?.Find_RNT_Table(hero.m_RuneIndexes[i]) : null;
            m_RuneSlots[i]?.SetData(rune);
        }

        // The stored skill level counts from zero: 0 is drawn as "Lv.1" and 999 as "Lv.1,000".
        SetText(m_SkillLevelLabel, "Lv." + (hero.m_SkillLevel + 1).ToString("N0", CultureInfo.InvariantCulture));
        BindSkillButton(m_SkillLevelUpSlot_10, 10, hero);
        BindSkillButton(m_SkillLevelUpSlot_1, 1, hero);
        DrawPieces(row);
        DrawPassive(row, hero);
        if (row is not null && (uint)row.m_Elements < (uint)ElementIcons.Length)
        {
            SetSprite(m_ElementTypeIcon, ElementIcons[row.m_Elements]);
        }

        m_PassiveResetBtnObj?.SetActive(false);
        SetText(m_EnchantLevelLabel, HeroPanelText.EnchantLevel(hero.m_EnchantLevel));
    }

    /// <summary>Draws the hero already shown again.</summary>
    public void UpdateWindow() => SetData(m_pCharInvenData);

    /// <summary>Turns to the story page; a panel without a stat page has none.</summary>
    public void ShowStory()
    {
        // Without a stat page the method returns before it touches the story root, so a panel that
        // has just a story root stays as it is.
        if (m_StatRoot is null)
        {
            return;
        }

        m_StatRoot.SetActive(false);
        m_StoryRoot?.SetActive(true);
    }

    /// <summary>The skill's explanation for the hero: multiplier with its gain, hits, target kind and mana.</summary>
    public string SkillSpecificString(SkillTable _pSKT)
    {
        if (m_pCharInvenData is not { } hero)
        {
            return string.Empty;
        }

        // Built from the hero on show, so the numbers include that hero's own state; with no hero
        // set the result is an empty string.
        var block = new CharStateValue();
        block.SetDefaultState(hero, true, 0, false);
        var multiple = ErrorList.GetErrorText(_pSKT.m_SearchTargetType == SearchTargetType.WeekAlly ? 216 : 218);
        // The gain is the hero's multiplier less the skill table's own: 2.5 against a table value
        // of 2.0 gives 0.5. The mana figure is compared with the block's default instead.
        return HeroPanelText.Format(multiple, block.m_CurSkillAttackMultiple, block.m_CurSkillAttackMultiple - _pSKT.m_AttackMultiple)
            + HeroPanelText.Format(ErrorList.GetErrorText(219), _pSKT.m_AttackCnt + block.m_CuriSkillAttackCountUp, _pSKT.m_fAttackInterval)
            + (_pSKT.m_isMultiTarget == 1 ? ErrorList.GetErrorText(220) : "\n")
            + HeroPanelText.Format("MP {0:F1}[22ff22]({1:F1})[-]\n", block.m_CurSkillNeedMP, block.m_CurSkillNeedMP - block.m_DefaultiSkillNeedMP);
    }

    /// <summary>The hero's name in the chosen language, after its enchant level when it has one.</summary>
    internal static string HeroName(CharInvenData hero)
    {
        var name = Lang(hero.pCHT?.m_CharName);
        return hero.m_EnchantLevel >= 1 ? "+" + HeroPanelText.Num(hero.m_EnchantLevel) + " " + name : name;
    }

    /// <summary>
    /// A null array, a language index outside it and a null entry each give an empty string, so
    /// callers can pass table texts without checking them.
    /// </summary>
    internal static string Lang(string[]? texts) =>
        texts is not null && (uint)TableLanguage.Current < (uint)texts.Length ? texts[TableLanguage.Current] ?? string.Empty : string.Empty;

    private static void BindSkillButton(SkillLevelUpSlot? button, int step, CharInvenData hero)
    {
        if (button is null)
        {
            return;
        }

        // The step goes in before SetData, so that the button already knows whether it stands for
        // 1 or 10 levels when it is filled.
        button.m_LevelUpBtnType = step;
        button.SetData(hero);
    }

    private void DrawStats(CharInvenData hero)
    {
        var block = new CharStateValue();
        block.SetDefaultState(hero, true, 0, false);
        var roster = Main.m_CharacterManager;
        // The roster's attack figure takes precedence and the block's own value stands in when
        // there is no roster; the flag true asks for the default that the bonus is measured
        // against.
        var attack = roster?.GetAttackPoint(hero, false) ?? block.m_CurNormalAttackStr;
        var attackDefault = roster?.GetAttackPoint(hero, true) ?? block.m_DefaultNormalAttackStr;
        SetText(m_AtkLabel, HeroPanelText.WithBonus(attack, attackDefault));
        SetText(m_HPLabel, HeroPanelText.WithBonus(block.m_CurHP, block.m_DefaultHP));
        var cri = block.m_CurCriticalPercent;
        var criDefault = block.m_DefaultCriticalPercent;
        // The bonus part appears when the two values differ: 25 against a default of 20 passes 25
        // and 5 to the format, while 20 against 20 is drawn as a plain 20.
        SetText(m_CriLabel, cri == criDefault
            ? cri.ToString(CultureInfo.InvariantCulture)
            : HeroPanelText.Format(HeroPanelText.BonusFormat, cri.ToString(CultureInfo.InvariantCulture), (cri - criDefault).ToString(CultureInfo.InvariantCulture)));
        roster?.GetBattlePoint(hero);
        var second = new CharStateValue();
        second.SetDefaultState(hero, true, 0, false);
        SetText(m_BattlePointLabel, HeroPanelText.Format("x {0:F2}", second.m_CurSkillAttackMultiple));
    }

    private void DrawLevel(CharInvenData hero, CharTable? row)
    {
        var roster = Main.m_CharacterManager;
        // Without a roster the level counts as 1, which keeps DrawButtons working although the
        // experience widgets below are skipped.
        m_iLevel = roster?.GetLevel(hero.m_CurExp) ?? 1;
        // Each grade allows 100 levels, so grade 7 caps at 700 and grade 10 at 1000. Monsters are
        // drawn without the cap, but it is still stored.
        m_iMaxLevel = hero.m_CurGrade * 100;
        SetText(m_LevelLabel, row?.m_isMonster == 1
            ? "Lv. " + HeroPanelText.Num(m_iLevel)
            : "Lv. " + HeroPanelText.Num(m_iLevel) + " / " + HeroPanelText.Num(m_iMaxLevel));
        if (roster is null)
        {
            return;
        }

        SetText(m_ExpValue, HeroPanelText.Num(roster.GetCurLevelExpValue(hero.m_CurExp)) + "/" + HeroPanelText.Num(roster.GetCurLevelMaxExpValue(hero.m_CurExp)));
        m_ExpGauge?.Set(roster.GetExpGauge(hero.m_CurExp), notify: false);
    }

    private void DrawSkill(CharInvenData hero, CharTable? row)
    {
        // The skill explained here is the fourth entry of the row's skill list. A missing row or a
        // shorter list gives -1, the same as no skill, which blanks the texts and hides the icon.
        var index = row?.m_SkillIndexs.Length > 3 ? row.m_SkillIndexs[3] : -1;
        if (index == -1)
        {
            SetText(m_SkillNameLabel, string.Empty);
            SetText(m_SkillExplainLabel, string.Empty);
            m_SkillIcon?.SceneObject.SetActive(false);
            return;
        }

        if (Main.m_GameTableManager?.Find_SKT_Table(index) is not { } skill)
        {
            return;
        }

        SetText(m_SkillNameLabel, Lang(skill.m_SkillName));
        SetText(m_SkillExplainLabel, SkillSpecificString(skill));
        if (m_SkillIcon is not null)
        {
            m_SkillIcon.SpriteName = skill.m_SkillIconName;
            m_SkillIcon.SceneObject.SetActive(true);
        }
    }

    private void DrawButtons(CharInvenData hero, CharTable? row)
    {
        // A grade 6 hero gets the upgrade button from level 600 on; at the top grade it stays
        // hidden whatever the level.
        m_UpGradeBtn?.SetActive(m_iLevel >= hero.m_CurGrade * 100 && hero.m_CurGrade != TopGrade);
        var top = m_iLevel >= MaxHeroLevel;
        m_EnchantBtn?.SetActive(!top);
        m_BlackFeatherLevelUpBtn?.SetActive(!top);
        if (top)
        {
            // Replaces the text and gauge that DrawLevel has just set, since at level 1000 there
            // is no next level to count towards.
            SetText(m_ExpValue, "MAX");
            m_ExpGauge?.Set(1f, notify: false);
        }

        m_NewMark?.SetActive(row?.m_isNew == true);
        m_DefaultGradeUpBtn?.SetActive(row?.m_DefaultGrade == 7);
    }

    private void DrawPieces(CharTable? row)
    {
        if (row is null)
        {
            return;
        }

        var need = NeedPieces(row);
        var count = row.m_CharCardCnt;
        if (row.m_DefaultGrade == 8)
        {
            // A kind of default grade 8 is paid for with the pieces of its default-grade-7 kind,
            // so that row's count is drawn. With 12 such pieces the label reads "12/20"; if no
            // such kind is found the count is 0.
            count = Main.m_GameTableManager?.Find_Default7Grade_CHT_Table(row.m_Index)?.m_CharCardCnt ?? 0;
        }

        if (m_CharCardGauge is not null)
        {
            m_CharCardGauge.SceneObject.SetActive(true);
            m_CharCardGauge.Set(Math.Clamp(count / need, 0, 1), notify: false);
        }

        SetText(m_CharCardCntLabel, HeroPanelText.Num(count) + "/" + HeroPanelText.Num(need));
    }

    private void DrawPassive(CharTable? row, CharInvenData? hero)
    {
        m_PassiveOpenEffectObj?.SetActive(false);
        // The hero's passive in effect comes first, then the row's, then -1. An index that the
        // passive table lacks is treated like -1 below.
        var index = hero?.PassiveInEffect ?? row?.m_PassiveIndex ?? -1;
        var passive = index == -1 ? null : Main.m_GameTableManager?.Find_PSV_Table(index);
        if (passive is null)
        {
            m_PassiveIcon?.SceneObject.SetActive(false);
            m_PassiveOpenBtnObj?.SetActive(false);
            // A known kind of default grade 5 or lower shows a dash; a higher grade or a missing
            // row leaves both texts empty.
            var text = row is not null && row.m_DefaultGrade <= 5 ? "-" : string.Empty;
            SetText(m_PassiveNameLabel, text);
            SetText(m_PassiveExpLabel, text);
            return;
        }

        m_PassiveOpenEffectObj?.SetActive(true);
        m_PassiveOpenBtnObj?.SetActive(false);
        SetText(m_PassiveNameLabel, Lang(passive.m_Name));
        // The explanation is a format text filled with the passive's first two values, so a
        // passive row has to carry at least two.
        SetText(m_PassiveExpLabel, HeroPanelText.Format(Lang(passive.m_Explain), passive.m_iPSVValue[0], passive.m_iPSVValue[1]));
        if (m_PassiveIcon is not null)
        {
            m_PassiveIcon.SpriteName = passive.m_IconFileName;
            m_PassiveIcon.SceneObject.SetActive(true);
        }
    }
}
