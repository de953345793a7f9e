/*
 * Follows the references between the shipped tables and recomputes a few known values. The
 * constructor loads the startup tables and then the game tables before each test, and the tests
 * look up the row that an index in one table names in another. The message test works differently:
 * it collects numbers from the client's source text, adds a hand-kept list, and loads the message
 * file once for each language.
 */
using System.Text.RegularExpressions;

namespace Client.Tests.Data;

using Client.Core;
using Client.Data;

/// <summary>The shipped game data: it loads, its tables agree with each other, and it has every message text the client uses.</summary>
[Collection("Client")]
public sealed partial class SampleDataTests : IDisposable
{
    // Message numbers the client reaches other than through a literal GetErrorText call in its code.
    private static readonly int[] IndirectMessages =
    [
        100, 101, 118, 123, 129, 131, 132, 134, 171, 179, 203, 206, 241, 242, 243, 244, 245, 246, 247, 252, 254, 255, 263,
        297, 298, 299, 322, 325, 331, 333, 334, 335, 336, 337, 342, 343, 344, 378, 379, 20533, 20534, 20535,
        102, 103, 105, 125, 135, 216, 218, 219, 220, 316, 317, 377,
    ];

    /// <summary>
    /// Words that may not appear inside a speech line of a stage talk.
    /// </summary>
    private static readonly string[] TalkKeys = ["charindex", "charstate", "charside", "loadanifile", "setaniname", "mustNeedAction", "SetMask", "SetPieceType"];

    private readonly TableTestEngine _t = new(shippedResources: true);

    public SampleDataTests()
    {
        // An assertion in the constructor makes a failed load fail the test at once, before any
        // table is examined.
        Assert.True(_t.Tables.LoadStartupTables());
        Assert.True(_t.Tables.LoadGameTable());
    }

    public void Dispose() => _t.Dispose();

    private GameTableManager T => _t.Tables;

    /// <summary>
    /// Drops empty slots and treats a missing table as empty. The null-forgiving mark is needed
    /// because the compiler does not see that the filter removes the nulls.
    /// </summary>
    private static IEnumerable<TRow> Rows<TRow>(TRow?[]? rows)
        where TRow : class => (rows ?? []).Where(r => r is not null)!;

    [Fact]
    public void Every_table_loads_without_a_fault_or_notice()
    {
        Assert.Equal(0, _t.Errors);
        // Any line above or beside debug level counts, so even a plain information line from
        // loading fails the test.
        Assert.DoesNotContain(_t.Log.Lines, l => l.Level != Platform.Logging.LogLevel.Debug);
        // These four tables are expected to stay unloaded after both load calls.
        Assert.All(new object?[] { T.m_TTT, T.m_OBJ, T.m_WPT, T.m_BST }, Assert.Null);
        // The talk manager has to hold as many entries as there are talk rows, so a row lost on
        // registration shows up here.
        Assert.Equal(Rows(T.m_CTT).Count(), Main.m_CharTalkManager!.m_pCTT.Count);
    }

    [Fact]
    public void Heroes_skills_and_groups_refer_to_rows_that_exist()
    {
        foreach (var hero in Rows(T.m_CHT))
        {
            // A skill of -1 is an empty skill slot.
            Assert.All(hero.m_SkillIndexs.Where(s => s != -1), s => Assert.NotNull(T.Find_SKT_Table(s)));
            Assert.True(hero.m_DefaultGradeUpCHTIndex == -1 || T.Find_CHT_Table(hero.m_DefaultGradeUpCHTIndex) is not null, "grade-up of hero " + hero.m_Index);
        }

        // Comparing the sorted, distinct classes with the enum shows both that each class has a
        // playable hero and that no playable hero has an unknown class.
        Assert.Equal(Enum.GetValues<ArmyType>().Select(a => (int)a), Rows(T.m_CHT).Where(h => h.m_isMonster == 0).Select(h => h.m_ArmyType).Distinct().Order());
        Assert.Equal(24, Rows(T.m_CHT).Count(h => h.m_isMonster == 0));

        // Two default-grade-7 kinds of one family, one of them upgrading into a default-grade-8 kind.
        var sevens = Rows(T.m_CHT).Where(h => h.m_isMonster == 0 && h.m_DefaultGrade == 7).ToList();
        // At least one family must have exactly two playable heroes of default grade 7.
        Assert.Contains(sevens.GroupBy(h => h.m_FamilyIndex), g => g.Count() == 2);
        Assert.Contains(sevens, h => T.Find_CHT_Table(h.m_DefaultGradeUpCHTIndex)?.m_DefaultGrade == 8);
        Assert.All(Rows(T.m_MGT).SelectMany(g => g.m_MonsterLines).SelectMany(w => w.m_MonsterIndexes), m => Assert.NotNull(T.Find_CHT_Table(m)));
        Assert.All(Rows(T.m_PET), p => Assert.Equal((int)ArmyType.Pet, T.Find_CHT_Table(p.m_iCHT_Index)!.m_ArmyType));
        Assert.All(Rows(T.m_RBT), r => Assert.NotNull(T.Find_CHT_Table(r.m_BossCHTIndex)));
        Assert.All(Rows(T.m_WBT), r => Assert.NotNull(T.Find_CHT_Table(r.m_BossIndex)));
        Assert.All(Rows(T.m_TST), f => Assert.NotNull(T.Find_MGT_Table(f.m_iMGT_Index)));
        Assert.All(Rows(T.m_FAT), f => Assert.Equal(1, T.Find_MIT_Table(f.MITIndex)!.m_ItemType));

        // Skills, passives, runes and weapons travel as array positions: each row's index is its position.
        Assert.All(T.m_SKT!.Select((r, i) => (r!.m_Index, i)), x => Assert.Equal(x.i, x.m_Index));
        // The null-forgiving mark does not skip an empty slot, it throws there, so a gap in one of
        // these four arrays fails the test as well.
        Assert.All(T.m_PSV!.Select((r, i) => (r!.m_iIndex, i)), x => Assert.Equal(x.i, x.m_iIndex));
        Assert.All(T.m_RNT!.Select((r, i) => (r!.m_iIndex, i)), x => Assert.Equal(x.i, x.m_iIndex));
        Assert.All(T.m_SWT!.Select((r, i) => (r!.m_iIndex, i)), x => Assert.Equal(x.i, x.m_iIndex));
    }

    [Fact]
    public void The_campaign_and_the_special_stages_resolve()
    {
        Assert.Equal(Enumerable.Range(0, 70), Rows(T.m_WMT).Select(a => a.m_Index));
        // Ten stages belong to an area, so stages 140 to 279 are areas 14 to 27, which makes 14.
        Assert.Equal(14, Rows(T.m_WMT).Count(a => a.m_Index * 10 is >= 140 and < 280));
        foreach (var area in Rows(T.m_WMT))
        {
            Assert.NotNull(T.Find_MGT_Table(area.m_UseMGTIndex));
            Assert.NotNull(T.Find_CHT_Table(area.m_DropCardIndex));
        }

        // Stage numbers outside the campaign: 8000 to 8006, 9999 to 10001, and 10002 to 10026.
        // Together with stages 0 to 699 the loop visits 735 stages.
        int[] special = [.. Enumerable.Range(8000, 7), 9999, 10000, 10001, .. Enumerable.Range(10002, 25)];
        foreach (var floor in Enumerable.Range(0, 700).Concat(special))
        {
            var s = T.Find_SST_Table(floor);
            Assert.True(s is not null, "stage " + floor);
            Assert.NotNull(T.Find_MGT_Table(s.m_iMGT_Index));
            Assert.True(s.m_iMonsterLevel >= 1 && s.m_UseMapIndex >= 0, "stage " + floor);
            // A drop item of 0 is an empty drop slot, not item 0.
            Assert.All(s.m_DropItemIndex.Where(i => i != 0), i => Assert.NotNull(T.Find_MIT_Table(i)));
            Assert.True(s.m_SpecialBossIndex == -1 || T.Find_CHT_Table(s.m_SpecialBossIndex) is not null, "boss of stage " + floor);

            // Only the end-line boss's death wins a stage, and only a monster with a skill becomes that boss.
            var endLine = T.Find_MGT_Table(s.m_iMGT_Index)!.m_MonsterLines.Single(w => w.m_isEndLine);
            // Single above also demands exactly one end line per monster group. On that line at
            // least one monster must have a skill in the fourth slot, otherwise the stage could
            // not be won.
            Assert.True(endLine.m_MonsterIndexes.Any(m => T.Find_CHT_Table(m)!.m_SkillIndexs[3] != -1), "no boss on the last wave of stage " + floor);
        }

        Assert.All(Enumerable.Range(0, 7), d => Assert.NotNull(T.Find_MGT_Table(1001 + d)));
        // These stages must open with a talk. The stages from 8000 to 8006 are left out and may
        // have none.
        Assert.All(new[] { 9999, 10000, 10001 }.Concat(Enumerable.Range(10002, 25)), f => Assert.NotEmpty(T.Find_SST_Table(f)!.StageIntroTalk[0]!));
    }

    [Fact]
    public void Every_talk_ends_with_a_speech_by_a_known_speaker()
    {
        foreach (var stage in Rows(T.m_SST))
        {
            // Stages may lack a talk, so null and empty ones are passed over.
            foreach (var talk in stage.StageIntroTalk.Concat(stage.StageEndTalk).Where(t => t is { Count: > 0 }))
            {
                // The last line has to be a speech, because a speaker line at the end would have
                // nothing to say.
                Assert.StartsWith("speech=", talk![^1], StringComparison.Ordinal);
                foreach (var line in talk)
                {
                    if (line.StartsWith("charindex=", StringComparison.Ordinal))
                    {
                        // The rest of the line has to be a whole number that names a row in the
                        // speaker table; anything else makes the parse throw.
                        Assert.NotNull(T.Find_TKT_Table(int.Parse(line["charindex=".Length..], System.Globalization.CultureInfo.InvariantCulture)));
                    }
                    else
                    {
                        Assert.StartsWith("speech=", line, StringComparison.Ordinal);
                        // A talk key inside a speech means that a command ended up in the spoken
                        // text. The comparison respects case.
                        Assert.DoesNotContain(TalkKeys, k => line.Contains(k, StringComparison.Ordinal));
                    }
                }
            }
        }

        Assert.All(Rows(T.m_CTT).SelectMany(r => r.Talk), t => Assert.InRange(t.m_CharTypeIndex, 0, 4));
    }

    [Fact]
    public void Items_recipes_runes_weapons_and_shop_goods_resolve()
    {
        foreach (var recipe in Rows(T.m_MIX))
        {
            Assert.False(recipe.IsMalformedRecipe);
            Assert.All(recipe.m_NeedItemsIndex, i => Assert.NotNull(T.Find_MIT_Table(i)));
            Assert.All(recipe.m_BuffInfo, b => Assert.NotNull(T.Find_BUF_Table(b.m_BuffIndex)));
            Assert.All(recipe.m_PrincessSkillList, p => Assert.NotNull(T.Find_PST_Table(p)));
        }

        // Every level that can still be enchanted has the odds and costs of its next step.
        Assert.All(Rows(T.m_RNT).Where(r => T.Find_NextEnchat_RNT_Table(r.RuneEffects, r.RuneGrade, r.iEnchant + 1) is not null),
            r => Assert.NotNull(T.Find_REP_Table(r.RuneGrade - 1, r.iEnchant + 1)));
        // As with the runes above, a weapon counts as still enchantable when a row exists for its
        // category at the next level. The cost row is looked up under 0 for all weapon categories,
        // whereas runes use their grade minus 1: a grade 3 rune at level 4 needs row (2, 5).
        Assert.All(Rows(T.m_SWT).Where(w => T.Find_NextEnchat_SWT_Table(w.m_iCategory, w.m_iEnchant + 1) is not null),
            w => Assert.NotNull(T.Find_WEP_Table(0, w.m_iEnchant + 1)));
        // The data must include a fully worked case, a rune and a weapon at enchant level 10.
        Assert.Contains(Rows(T.m_RNT), r => r.iEnchant == 10);
        Assert.Contains(Rows(T.m_SWT), w => w.m_iEnchant == 10);
        foreach (var goods in Rows(T.m_SHT))
        {
            if (goods.gettype == 100)
            {
                // For goods of type 100 the googlecode text is the number of the weapon, so it has
                // to parse as a whole number.
                Assert.NotNull(T.Find_SWT_Table(int.Parse(goods.googlecode, System.Globalization.CultureInfo.InvariantCulture)));
            }
            else if (goods.gettype is >= 9 and <= 18)
            {
                // Types 9 to 18 map to items 89 to 98; type 9 gives 88 + 9 - 8 = 89.
                Assert.NotNull(T.Find_MIT_Table(88 + goods.gettype - 8));
            }
            else if (goods.gettype is >= 20 and <= 24)
            {
                // Types 20 to 24 are matched by item type rather than by index, so one item of
                // that type is enough.
                Assert.Contains(Rows(T.m_MIT), m => m.m_ItemType == goods.gettype);
            }
            else if (goods.gettype is >= 4 and <= 8)
            {
                // Types 4 to 8 name summon stones 0 to 4.
                Assert.NotNull(T.Find_SUT_Table(goods.gettype - 4));
            }
        }

        Assert.All(new[] { 105, 106, 107, 108, 122, 123 }, i => Assert.NotNull(T.Find_MIT_Table(i)));
    }

    [Fact]
    public void Levels_run_to_the_cap_and_boss_figures_stay_in_range()
    {
        Assert.Equal(Enumerable.Range(1, 1400), Rows(T.m_LVT).Select(l => l.m_iLevel));
        var levels = Rows(T.m_LVT).ToArray();
        for (var i = 1; i < levels.Length; i++)
        {
            // A level starts exactly where the one before it ends, so the experience ranges have
            // neither gaps nor overlaps. The loop starts at 1 because the first level has no
            // predecessor.
            Assert.Equal(levels[i - 1].m_iMinExp + levels[i - 1].m_iNextLevelNeedExp, levels[i].m_iMinExp);
        }

        Assert.All(Rows(T.m_SBT), s => Assert.True(s.m_MaxHP > 0));
        Assert.All(Rows(T.m_SFB), s => Assert.True(s.m_MaxHP > 0));
    }

    [Fact]
    public void Computed_values_match_worked_examples()
    {
        // Area 10 holds levels 171 to 187 (the next area starts at 188); its stage 1 is 171 + int(17 / 10 * 1).
        var area = T.Find_WMT_Table(10)!;
        Assert.Equal((171, 187), (area.m_EnterMinLevel, area.m_EnterMaxLevel));
        // The last area ends at level 1200, below the level cap of 1400.
        Assert.Equal(1200, T.Find_WMT_Table(69)!.m_EnterMaxLevel);
        // Stage 101 is area 10, stage 1 counted from 0.
        var stage = T.Find_SST_Table(101)!;
        Assert.Equal((172, 1, 110, 0), (stage.m_iMonsterLevel, stage.m_DropSummonStoneGrade, stage.m_iMGT_Index, stage.m_UseMapIndex));
        // Names count stages from 1, so stage 101 ends in "-2" and stage 279, the tenth of its
        // area, in "-10".
        Assert.Equal("Coast 1 Easy-2", stage.m_StageName);
        Assert.Equal("Fortress 2 Normal-10", T.Find_SST_Table(279)!.m_StageName);

        // Dara (a grade 3 magician): 3 x 2000 attack, 3 x 500 HP, attack / 200 mana.
        var dara = T.Find_CHT_Table(5)!;
        Assert.Equal((6000, 1500, 30), (dara.MaxNorATK, dara.MaxHP, dara.SkillMP));

        // The first territory's boss is level 50, whose strength value is 125: 125 000 hit points.
        Assert.Equal(125000d, T.Find_AZT_Table(0)!.m_MaxHP);
        Assert.Equal((3, 370), (T.Find_RBT_Table(1)!.m_BossGrade, T.Find_RBT_Table(1)!.m_RewardGold));
        // The prices of levels 1 and 2 together; the target level 3 is not paid for.
        Assert.Equal(1500L, T.Get_SLU_NeedPrice(1, 3));
    }

    [Fact]
    public void Every_message_the_client_uses_has_a_text_in_each_language()
    {
        var used = IndirectMessages.Concat(LiteralMessageNumbers()).Distinct().Order().ToArray();
        for (var language = 0; language < 3; language++)
        {
            // Texts of the previous language have to go first, or they could hide a number that
            // this language lacks.
            ErrorList.Clear();
            // The load call is given only a file name, so the language has to be selected before
            // it.
            Main.m_UserData!.m_SelectedLanguageIndex = language;
            Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
            // A number without a text answers with an empty string, which is how a gap is
            // recognised. The gaps are collected first so that the failure lists them all.
            var missing = used.Where(n => ErrorList.GetErrorText(n).Length == 0).ToArray();
            Assert.True(missing.Length == 0, "language " + language + " has no text for " + string.Join(", ", missing));
        }
    }

    [Fact]
    public void The_tips_load_with_a_text_in_every_slot()
    {
        var tips = TableResourceTips();
        Assert.NotEmpty(tips);
        // The check goes through the whole m_Tip array of a row, so one blank slot is enough to
        // fail.
        Assert.All(tips, t => Assert.All(t!.m_Tip, s => Assert.False(string.IsNullOrEmpty(s))));
    }

    /// <summary>
    /// Reads the tips straight from the resource, without going through the table manager.
    /// </summary>
    private static TipTable?[] TableResourceTips() => TableResource.Load("GameTable/TIP", TipTable.Read);

    // Message numbers written as literals in the client's own code.
    private static IEnumerable<int> LiteralMessageNumbers()
    {
        // Searches the source as plain text, so a number may come up several times; the caller
        // removes the repeats.
        foreach (var (_, text) in Support.ClientSources.Files())
        {
            foreach (Match m in ErrorTextCall().Matches(text))
            {
                yield return int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Matches only calls whose whole argument is digits. A number passed through a variable or an
    /// expression is not found and has to be listed in IndirectMessages.
    /// </summary>
    [GeneratedRegex(@"GetErrorText\((\d+)\)")]
    private static partial Regex ErrorTextCall();
}
