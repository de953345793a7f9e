/*
 * Dispatches damaged replies into a prepared hero scene and compares a text snapshot of the
 * player's state from before and after. The constructor sets the starting state, Replies supplies
 * each command with its good rows and the expected fault, and Fingerprint reduces the state to one
 * string. State that Fingerprint leaves out is not guarded, so a new command that changes
 * something else needs that value added there too.
 */
using Client.Tests.Support;

namespace Client.Tests.Net;

using Client.Data;
using Client.Net;

/// <summary>
/// A reply damaged in transit: a row that does not parse comes first and good rows follow. The handler ends,
/// nothing of the reply is applied (not even the good rows) and one log line names the command, the row and
/// the column.
/// </summary>
[Collection("Client")]
public sealed class DamagedReplyTests : IDisposable
{
    /// <summary>
    /// Splits into two columns, "u" and "x". Column 1 fails where a number is expected, and a
    /// handler that asks for column 2 first finds none, as the skipsummon entry shows.
    /// </summary>
    private const string Bad = "u`x&";

    private readonly HeroScene _s = new();

    public DamagedReplyTests()
    {
        // The second arguments, 5 and 6, are the hero numbers that the good rows name, so those
        // rows would find a hero to change if they were applied.
        _s.Hero(18, 5, grade: 7).m_PassiveIndex = 3;
        _s.Hero(1, 6);
        _s.User.m_GoldController.SetValue(900);
        _s.User.m_JewelController.SetValue(50_000);
        _s.User.m_RaidTicketController.SetValue(4);
        _s.Tables.Find_CHT_Table(18)!.m_CharCardCnt = 30;
    }

    // Command, good rows that change what the fingerprint holds, and where the bad row fails.
    public static TheoryData<string, string, string> Replies => new()
    {
        { "expandinn", "u`4000`10&", "row 0 column 1" },
        { "setcharlock", "u`5`1&", "row 0 column 1" },
        { "setcharstore", "u`5`2&", "row 0 column 1" },
        { "skilllevelup", "u`5`9`1&", "row 0 column 1" },
        { "changepassive", "u`5`7`45000&", "row 0 column 1" },
        { "passiveupgrade", "u`5`8`45000&", "row 0 column 1" },
        { "passivereset", "u`5`18`10&", "row 0 column 1" },
        { "passiverubyreset", "u`5`18`35000&", "row 0 column 1" },
        { "resetelitedungeon", "u`1`49000&", "row 0 column 1" },
        { "gettimeticket", "u`9`0&", "row 0 column 1" },
        { "skipsummon", "u`0`100&", "row 0 has no column 2" },
        { "summon", "u`1`77`3&", "row 0 column 1" },
        { "instantsummon", "u`1`77`3`100`0,0,0`100`0&", "row 0 column 1" },
        { "instantsummonall", "u`100`100`0,0,0&1`77`3&", "row 0 column 1" },
        { "unlockpet", "u`1`100&", "row 0 column 1" },
        { "enchantpet", "u`1`100`1`2&", "row 0 column 1" },
        { "princessskillupgrade", "u`0`5`100&", "row 0 column 1" },
        { "upgradechar", "u`6`4`100&", "row 0 column 1" },
        { "enchantlevelchar", "u`6`1`1`100&", "row 0 column 1" },
        { "sellchar", "u`100`1`100`1&", "row 0 column 1" },
    };

    public void Dispose() => _s.Dispose();

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_bad_row_before_good_ones_applies_nothing_and_is_logged_once(string command, string good, string place)
    {
        // Must be taken before the dispatch, because it is the only record of the starting state.
        var before = Fingerprint();
        var outcome = ReplyDispatcher.Default.Dispatch(RequestLayer.Main, new ServerReply(command, "1", Bad + good));
        // Runs frames before the second snapshot, so a change that a handler left for a later
        // frame would be caught as well.
        _s.Client.Frames();

        Assert.Equal(ReplyStatus.HandlerFailed, outcome.Status);
        Assert.Equal(before, Fingerprint());
        // The quotes belong to the search: without them "summon" would also match a line about
        // "skipsummon" or "instantsummon".
        var line = Assert.Single(_s.Client.Log.Messages, m => m.Contains("'" + command + "'", StringComparison.Ordinal) && m.Contains("failed", StringComparison.Ordinal));
        Assert.Contains(place, line, StringComparison.Ordinal);
        // A line break would mean that a stack trace or raw reply text had been put into the
        // entry.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_damaged_skill_raise_from_the_field_keeps_the_gold()
    {
        // Here the damage is a stray & inside the row. It cuts the body into "10000`", whose
        // second column is empty, and "`042`1001`1`11750", whose first column is empty.
        var outcome = ReplyDispatcher.Default.Dispatch(RequestLayer.Main, ServerReply.Frame("skilllevelup?1&10000`&`042`1001`1`11750&")!);

        Assert.Equal(ReplyStatus.HandlerFailed, outcome.Status);
        Assert.Equal(900, _s.User.m_GoldController.GetValue());
    }

    private string Fingerprint()
    {
        var u = _s.User;
        // The order of the fields does not matter as long as it is the same in both snapshots.
        // Each hero becomes one colon-joined group, so a hero added or removed changes the text
        // too.
        var heroes = _s.Roster.m_CharInven.Select(static h =>
            string.Join(':', h.m_UniqueIndex, h.m_CharIndex, h.m_SkillLevel, h.m_PassiveIndex, h.m_isLock, h.m_CurGrade, h.m_CurExp, h.m_EnchantLevel));
        var tables = _s.Tables;
        // A missing table counts as empty and a missing entry as 0, so the snapshot works in a
        // scene that fills only some tables. The card table for 18 has to exist, since the
        // constructor sets its count.
        return string.Join(
            "|",
            u.m_GoldController.GetValue(),
            u.m_JewelController.GetValue(),
            u.m_RaidTicketController.GetValue(),
            u.m_AddInnSlot,
            u.iTimeRaidTicketLastGetTime,
            string.Join(',', u.m_PrincessSkillLevel),
            string.Join(';', heroes),
            tables.Find_CHT_Table(18)!.m_CharCardCnt,
            string.Join(',', (tables.m_WMT ?? []).Select(static w => w?.m_TodayEliteDungeonResetCnt ?? 0)),
            string.Join(',', (tables.m_PET ?? []).Select(static p => p?.m_isUnlock ?? 0)));
    }
}
