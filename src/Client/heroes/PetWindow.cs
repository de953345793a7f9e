/*
 * Draws the pet screen from three separate sources: the kind on show, the shared pet experience
 * and the owned runes. OpenWindow refreshes all three and then shows the window, while the arrows
 * redraw just the kind and the sort buttons just the rune list. UpdatePetImage turns
 * m_CurShowPetCategoryIndex into m_CurShowPet, the row that the buy and enchant requests of this
 * class send. Their replies mark rows as owned and redraw, so the buttons follow the table's
 * m_isUnlock.
 */
using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Ui;

/// <summary>
/// The pets: one kind at a time with its figure, enchant level and stat lines, its buy or enchant button, the
/// pets' shared level with its experience bar, and the owned runes that can be fed to the pets.
/// </summary>
public partial class PetWindow : GameWindow
{
    public const int PetCategoryCount = 13;
    /// <summary>
    /// Gates the enchant button's display; ClickEnchantPet instead checks that the table has a next
    /// level.
    /// </summary>
    public const int MaxPetLevel = 10;
    public const int StatLineCount = 3;

    [ScrollList(11905, 11906, 11999)]
    public readonly ScrollList<RuneExplainSlot> m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    public List<RuneTable> m_SortingSource = new();
    public RuneExplainSlot?[] m_CurSettingRuneSlot = new RuneExplainSlot?[5];
    public RuneSortingType m_CurSortType = RuneSortingType.HighLevel;

    [Widget(11910)]
    public Label? m_PetLevelLabel;
    [Widget(11911)]
    public Slider? m_PetExpGauge;
    [Widget(11912)]
    public Label? m_PetExpLabel;
    [Widget(11913)]
    public Label? m_PetAddSecMPLabel;
    [Widget(11920)]
    public Label? m_BuyNeedLevelLabel;
    [Widget(11919)]
    public Label? m_BuyNeedRubyLabel;
    [Widget(11921)]
    public Label? m_PetNameLabel;
    [Widget(11925)]
    public Label?[] m_StatLabel = new Label?[StatLineCount];

    /// <summary>The figure holder: draws the pet's rig inside the window panel.</summary>
    [Widget(11917)]
    public InGUICharSortingController? m_PetFigure;

    /// <summary>
    /// After changing this, call UpdatePetImage, or m_CurShowPet still names the previous kind.
    /// </summary>
    public int m_CurShowPetCategoryIndex;
    [Widget(11918)]
    public SceneObject? m_BuyBtnObj;
    /// <summary>
    /// Null when the kind has neither an owned row nor a level-1 row; ClickBuyPet then returns at
    /// once.
    /// </summary>
    public PetTable? m_CurShowPet;
    [Widget(11922)]
    public SceneObject? m_EnchantBtnObj;
    [Widget(11923)]
    public Label? m_EnchantNeedRubyLabel;
    [Widget(11924)]
    public Label? m_EnchantLevelLabel;
    [Widget(11930)]
    public SceneObject? m_SuccessEffectObj;
    [Widget(11928)]
    public Label? m_EnchantBtnLabel;

    /// <summary>The first opening is still to come: it jumps to the selected pet's kind.</summary>
    public bool bfOnce = true;

    protected override int MainPanelID => 11900;

    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("Pet");
        // A successful enchant leaves the effect switched on, so it is hidden before the window
        // shows again.
        m_SuccessEffectObj?.SetActive(false);
        UpdateRuneList();
        if (bfOnce)
        {
            bfOnce = false;
            // Without user data the lookup uses -1; when no row is found, the kind stays as it
            // was. The flag is already cleared, so later openings keep the kind last shown.
            if (Main.m_GameTableManager?.Find_PET_Table(Main.m_UserData?.iSelectedPetIndex ?? -1) is { } selected)
            {
                m_CurShowPetCategoryIndex = selected.m_Category;
            }
        }

        // Kinds count from 0, so a -1 taken from the selected row falls back to the first kind.
        if (m_CurShowPetCategoryIndex == -1)
        {
            m_CurShowPetCategoryIndex = 0;
        }

        UpdatePetImage();
        UpdateWindow();
        ShowWindow();
    }

    [Button(11915)]
    public void ClickLeftBtn() => ShowKind(m_CurShowPetCategoryIndex - 1);

    [Button(11916)]
    public void ClickRightBtn() => ShowKind(m_CurShowPetCategoryIndex + 1);

    [Button(11907)]
    public void ClickSortHighLevel() => SortRunes(RuneSortingType.HighLevel);

    [Button(11908)]
    public void ClickSortLowLevel() => SortRunes(RuneSortingType.LowLevel);

    /// <summary>The shared pet level panel: level, experience bar and text, mana per second.</summary>
    public void UpdateWindow()
    {
        var exp = Main.m_UserData?.fPetExp ?? 0f;
        OptionalWidgets.SetText(m_PetLevelLabel, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", GetLVT(exp)));
        if (m_PetExpGauge is not null)
        {
            m_PetExpGauge.Value = GetExpGauge(exp);
        }

        // Both figures count from the start of the level. If a level begins at 100 and takes 50,
        // experience 120.5 shows "20/50", the fraction cut off, and sets the bar to 0.41.
        OptionalWidgets.SetText(m_PetExpLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GetCurLevelExpValue(exp), GetCurLevelMaxExpValue(exp)));
        OptionalWidgets.SetText(m_PetAddSecMPLabel, GetAddSecMP(exp).ToString("F2", CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the kind on show: its owned row (or its level-1 row), figure, prices, buttons and stat lines.</summary>
    public void UpdatePetImage()
    {
        var tables = Main.m_GameTableManager;
        // An unowned kind falls back to its level-1 row, which supplies the name, figure and
        // purchase price; m_isUnlock below tells the two cases apart.
        m_CurShowPet = GetMaxLevelPet_Category(m_CurShowPetCategoryIndex) ?? tables?.Find_PET_Table_Category(m_CurShowPetCategoryIndex, 1);
        var row = m_CurShowPet;
        if (row is null)
        {
            Log.Warning("Pet window: no pet row of kind " + m_CurShowPetCategoryIndex);
            return;
        }

        var language = TableLanguage.Current;
        OptionalWidgets.SetText(m_PetNameLabel, string.Format(CultureInfo.InvariantCulture, "+{0} {1}", row.m_Level, row.m_Name[language]));
        LobbyFigure.Build(m_PetFigure, row.m_PetModelName, null, rootMotionOff: true);
        OptionalWidgets.SetText(m_BuyNeedLevelLabel, FloatingNotice.Text(20386, row.m_NeedLevel));
        OptionalWidgets.SetText(m_BuyNeedRubyLabel, row.m_NeedRuby.ToString("N0", CultureInfo.InvariantCulture));

        var owned = row.m_isUnlock == 1;
        m_BuyBtnObj?.SetActive(!owned);
        // An owned pet at level 9 still gets this button; at level 10 both buttons are hidden.
        m_EnchantBtnObj?.SetActive(owned && row.m_Level < MaxPetLevel);
        if (owned && row.m_Level < MaxPetLevel)
        {
            OptionalWidgets.SetText(m_EnchantLevelLabel, string.Format(CultureInfo.InvariantCulture, "Lv.{0} / {1}", row.m_Level, MaxPetLevel));
            OptionalWidgets.SetText(m_EnchantNeedRubyLabel, EnchantPrice.ToString("N0", CultureInfo.InvariantCulture));
            // EnchantChance divides whole numbers, so a figure of 2 gives 100 / 3 = 33 percent.
            OptionalWidgets.SetText(m_EnchantBtnLabel, FloatingNotice.Text(20383, (float)EnchantChance(row)));
        }

        // One text holds the formats of all stat lines, split at commas, so a format cannot itself
        // contain a comma. A null text becomes a single empty format.
        var formats = (row.m_BuffString[language] ?? string.Empty).Split(',');
        for (var k = 0; k < StatLineCount; k++)
        {
            OptionalWidgets.SetText(m_StatLabel[k], StatLine(row, formats, k));
        }
    }

    /// <summary>Rebuilds the rune list: every owned rune in use, by grade in the chosen order.</summary>
    public void UpdateRuneList()
    {
        if (m_Grid is null)
        {
            return;
        }

        m_Grid.Clear();
        OwnedRunes.Build(m_CurSortType, m_SortingSource);
        foreach (var rune in m_SortingSource)
        {
            // Count is read before the cell is added, so the first cell gets index 0 and each
            // index matches its place in the sorted list.
            m_Grid.Add(new ItemCellData
            {
                m_Index = m_Grid.Count,
                m_RuneExplainSlotType = RuneExplainSlotType.PetExpList,
                m_RuneIndex = rune.m_iIndex,
            });
        }

        m_Grid.Refresh();
        // OpenWindow gets here before ShowWindow, so opening a closed window schedules the list;
        // sorting a visible one only refreshes it.
        if (!m_isVisible)
        {
            m_List.Schedule();
        }
    }

    [Button(11904)]
    public override void CloseWindow()
    {
        base.CloseWindow();
        // Lets go of the figure that UpdatePetImage built; the next OpenWindow builds it again.
        LobbyFigure.Release(m_PetFigure);
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    /// <summary>Stat line k: empty without an effect, else "- " and the line's format with the line's two values.</summary>
    private static string StatLine(PetTable row, string[] formats, int k)
    {
        if (row.m_PassiveType[k] == -1)
        {
            return string.Empty;
        }

        var format = "- " + (k < formats.Length ? formats[k] : string.Empty);
        // A stray brace or a placeholder above {1} in the table text throws; catching it here lets
        // the remaining lines still be drawn.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, row.m_PassiveValue[k], row.TempValue[3 + k]);
        }
        catch (FormatException)
        {
            Log.Warning("Pet " + row.m_iIndex + ": stat line " + k + " does not take its values; shown as it stands");
            return format;
        }
    }

    private void ShowKind(int kind)
    {
        // The arrows stop at the ends instead of wrapping: left from 0 stays at 0, right from 12
        // stays at 12.
        m_CurShowPetCategoryIndex = Math.Clamp(kind, 0, PetCategoryCount - 1);
        UpdatePetImage();
    }

    private void SortRunes(RuneSortingType type)
    {
        // The order is kept in the field, so later openings rebuild the list with it.
        m_CurSortType = type;
        UpdateRuneList();
    }
}
