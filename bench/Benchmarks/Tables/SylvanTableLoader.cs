/*
 * Builds the rows of the after-login tables, one table after another on the calling thread, as the
 * baseline TableLoadBenchmark times the client's loader against. LoadAll pairs each table name
 * with its row reader; Load walks the table's records through one SylvanTableLine and returns an
 * array, which joins the batch while its length joins the total. One character buffer serves all
 * loads of an instance, so two must not overlap. An engine must be current before LoadAll, which
 * takes its random source from there.
 */
using System.Text;
using Client;
using Platform;
using Sylvan.Data.Csv;

namespace Benchmarks.Tables;

using Client.Data;

/// <summary>
/// The reference: the after-login tables read with Sylvan's CSV reader ('|' delimiter, header line) into
/// the same row objects by the same row readers and the same empty-slot rule as the client's loader.
/// </summary>
internal sealed class SylvanTableLoader
{
    private readonly ScaledTableSet _set;
    private readonly GameTableManager _levels;
    private readonly char[] _buffer = new char[64 * 1024];
    /// <summary>
    /// Holds the last finished batch, so its rows stay reachable while the next one is built and
    /// both are in memory until the swap.
    /// </summary>
    private List<Array> _kept = [];

    public SylvanTableLoader(ScaledTableSet set, GameTableManager levels)
    {
        _set = set;
        _levels = levels;
    }

    /// <summary>Loads every after-login table; returns the number of rows built.</summary>
    public int LoadAll()
    {
        var random = Engine.Current.Random;
        var built = new List<Array>(ScaledTableSet.AfterLoginTables.Length);
        var rows = 0;
        rows += Keep(built, Load("PSV2", PassiveTable.Read));
        rows += Keep(built, Load("CHT", CharTable.Read));
        rows += Keep(built, Load("MIT", MaterialItemTable.Read));
        rows += Keep(built, Load("MIX2", c => MaterialMixTable.Read(c, static _ => { })));
        rows += Keep(built, Load("BUF", BuffTable.Read));
        // The areas stay in a local because the SST rows are read against an index made from them,
        // so WMT has to be loaded before SST.
        var areas = Load("WMT", WorldMapTable.Read);
        WorldMapTable.SetMaxLevels(areas);
        rows += areas.Length;
        built.Add(areas);
        var byIndex = WorldMapTable.FirstByIndex(areas);
        rows += Keep(built, Load("SST", c => StageStateTable.Read(c, byIndex, 1)));
        rows += Keep(built, Load("ACV", AchievementTable.Read));
        rows += Keep(built, Load("SHT", ShopTable.Read));
        rows += Keep(built, Load("CTT", c => CharTalkTable.Read(c, 1, random)));
        rows += Keep(built, Load("SUT", SummonStoneTable.Read));
        rows += Keep(built, Load("MGT", MonsterGroupTable.Read));
        rows += Keep(built, Load("PST", PrincessSkillTable.Read));
        rows += Keep(built, Load("AZT", c => AzitTable.Read(c, _levels)));
        rows += Keep(built, Load("RBT", c => RaidBossTable.Read(c, _levels)));
        rows += Keep(built, Load("SQT", StoryQuestTable.Read));
        rows += Keep(built, Load("TKT", TalkTable.Read));
        rows += Keep(built, Load("DRT", DayRewardTable.Read));
        rows += Keep(built, Load("RNT", RuneTable.Read));
        rows += Keep(built, Load("SLU", SkillLevelUpTable.Read));
        rows += Keep(built, Load("SWT", SpecialWeaponTable.Read));
        rows += Keep(built, Load("SBT", c => ServerBattleTable.Read(c, _levels)));
        rows += Keep(built, Load("PET2", PetTable.Read));
        rows += Keep(built, Load("PLT", PetLevelTable.Read));
        rows += Keep(built, Load("PAZ", PrivateAzitTable.Read));
        rows += Keep(built, Load("SFB", c => Server5WinBattleTable.Read(c, _levels)));
        rows += Keep(built, Load("REP", EnchantPercentTable.Read<RuneEnchantPercentTable>));
        rows += Keep(built, Load("WEP", EnchantPercentTable.Read<WeaponEnchantPercentTable>));
        rows += Keep(built, Load("DQT2", DayQuestTable.Read));
        rows += Keep(built, Load("TST2", TestTowerTable.Read));
        rows += Keep(built, Load("GBT2", GuildBossTable.Read));
        rows += Keep(built, Load("GST", GuildShopTable.Read));
        rows += Keep(built, Load("WBT", WorldBossTable.Read));

        // Like the manager, the new arrays replace the old ones only once all are built.
        _kept = built;
        return rows;
    }

    /// <summary>
    /// The length includes null slots, so the total counts records read rather than row objects
    /// made.
    /// </summary>
    private static int Keep(List<Array> built, Array rows)
    {
        built.Add(rows);
        return rows.Length;
    }

    private T?[] Load<T>(string table, Func<ITableLine, T> read)
        where T : class
    {
        using var text = new StreamReader(_set.PathOf(table), Encoding.UTF8);
        using var csv = CsvDataReader.Create(text, _buffer, new CsvDataReaderOptions { Delimiter = '|', HasHeaders = true });
        var line = new SylvanTableLine("GameTable/" + table, csv);
        var rows = new List<T?>();
        while (csv.Read())
        {
            // This is the record's place after the header: the first gets 1, and a skipped record
            // still uses up a number because its null is added.
            line.LineNumber = rows.Count + 1;
            // The count is tested first, so field 1 is not asked for on a one-field record. For
            // example, 7||x leaves a null slot, while 7|3|x goes to the row reader.
            var skipped = csv.RowFieldCount < 2 || csv.GetFieldSpan(0).IsEmpty || csv.GetFieldSpan(1).IsEmpty;
            rows.Add(skipped ? null : read(line));
        }

        return [.. rows];
    }
}
