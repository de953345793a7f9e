using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// What the hero card cell and the party-position cell draw alike: the card face of one hero (grade box, class,
/// element, level, face, name, stars, grades above default, option percent, enchant level) or the empty card.
/// Widgets that a layout lacks are passed over.
/// </summary>
public abstract class HeroCardCell : Component, IScreenText
{
    public const string EmptyGradeBox = "box_1grade";

    public InnCharListSlotOpenType m_InnCharListSlotOpenType;
    public CharInvenData? m_pCharInvenData;
    public Label? m_LevelLabel;
    public Sprite? m_CharSprite;
    public Label? m_CharNameLabel;
    public Sprite? m_StarSprite;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;
    public SceneObject? m_FocusObj;
    public Button? m_ChangeBtn;
    public int m_CharSlotIndex;
    public Label? m_ChangeBtnLabel;
    public Label? m_UpgradeCntLabel;
    public Sprite? m_ArmyTypeIcon;
    public Sprite? m_GradeBG;
    public Label? m_EnchantOptionLabel;
    public Sprite? m_ElementTypeIcon;
    public Label? m_EnchantLevelLabel;

    private static readonly string[] ClassIcons = ["card_job_knight", "card_job_archer", "card_job_wizard", "card_job_healer"];

    /// <summary>The hero's name and level, as the card's face and figure show them; "empty" for an empty card.</summary>
    public string ScreenText => m_pCharInvenData is { pCHT: { } row } hero
        ? HeroName(row) + " Lv." + (Main.m_CharacterManager?.GetLevel(hero.m_CurExp) ?? 1).ToString(CultureInfo.InvariantCulture)
        : "empty";

    public virtual string? IdlePressReason => null;

    /// <summary>Stores the open type; nothing is redrawn.</summary>
    public void SetOpenType(InnCharListSlotOpenType _InnCharListSlotOpenType) => m_InnCharListSlotOpenType = _InnCharListSlotOpenType;

    /// <summary>"ui_star05" for grade 5.</summary>
    public static string StarSpriteName(int grade) => string.Format(CultureInfo.InvariantCulture, "ui_star{0:00}", grade);

    /// <summary>
    /// The option strength of a hero in percent: the mean over the four option places of value / range maximum
    /// (an empty place, or an index without an option row, counts 0). Null when all four places are empty.
    /// </summary>
    public static float? OptionPercent(CharInvenData hero)
    {
        var any = false;
        var sum = 0f;
        var rows = Main.m_GameTableManager?.m_BUF;
        for (var k = 0; k < CharInvenData.OptionSlotCount && k < hero.m_BuffIndex.Length; k++)
        {
            var index = hero.m_BuffIndex[k];
            if (index == CharInvenData.EmptySlot)
            {
                continue;
            }

            any = true;
            if (rows is not null && (uint)index < (uint)rows.Length && rows[index] is { m_RangeMax: not 0 } row && k < hero.m_BuffValue.Length)
            {
                sum += hero.m_BuffValue[k] / (float)row.m_RangeMax;
            }
        }

        return any ? sum * 0.25f * 100f : null;
    }

    public static string PercentText(float? percent) =>
        percent is { } p ? p.ToString("N0", CultureInfo.InvariantCulture) + "%" : string.Empty;

    /// <summary>The hidden group over the empty card, with the empty grade box.</summary>
    protected void DrawEmptyCard()
    {
        ShowFace(false);
        OptionalWidgets.SetSprite(m_GradeBG, EmptyGradeBox);
    }

    protected void ShowFace(bool show)
    {
        m_ShowRoot?.SetActive(show);
        m_HideRoot?.SetActive(!show);
    }

    /// <summary>The face of a hero with a table row; the caller shows the group.</summary>
    protected void DrawFace(CharInvenData hero, CharTable row)
    {
        OptionalWidgets.SetSprite(m_GradeBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", hero.m_CurGrade));
        if ((uint)row.m_ArmyType < (uint)ClassIcons.Length)
        {
            OptionalWidgets.SetSprite(m_ArmyTypeIcon, ClassIcons[row.m_ArmyType]);
        }

        if (row.m_Elements is >= 0 and <= 4)
        {
            OptionalWidgets.SetSprite(m_ElementTypeIcon, "ui_attribute_" + (row.m_Elements + 1).ToString(CultureInfo.InvariantCulture));
        }

        OptionalWidgets.SetText(m_LevelLabel, "Lv." + (Main.m_CharacterManager?.GetLevel(hero.m_CurExp) ?? 1).ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetSprite(m_CharSprite, row.m_FaceSpriteName);
        OptionalWidgets.SetText(m_CharNameLabel, HeroName(row));
        OptionalWidgets.SetSprite(m_StarSprite, StarSpriteName(hero.m_CurGrade));
    }

    protected static string HeroName(CharTable row) => InLanguage(row.m_CharName);

    /// <summary>The text of the chosen language; empty when the table left it out.</summary>
    public static string InLanguage(string[] texts) => (uint)TableLanguage.Current < (uint)texts.Length ? texts[TableLanguage.Current] ?? string.Empty : string.Empty;

    protected void DrawGradesAboveDefault(CharInvenData hero, CharTable row) =>
        OptionalWidgets.SetText(m_UpgradeCntLabel, hero.m_CurGrade > row.m_DefaultGrade
            ? string.Format(CultureInfo.InvariantCulture, "(+{0})", hero.m_CurGrade - row.m_DefaultGrade)
            : string.Empty);

    protected void DrawEnchantLevel(CharInvenData hero) =>
        OptionalWidgets.SetText(m_EnchantLevelLabel, hero.m_EnchantLevel >= 1 ? "+" + hero.m_EnchantLevel.ToString(CultureInfo.InvariantCulture) : string.Empty);
}
