/*
 * Checks the set of readers that hand each login column to its owner, without a server or a
 * signed-in scene. The first test builds the set twice, once from the written registrations and
 * once by scanning, and holds both to the same ordered list of texts. The second fills a set by
 * hand with a missing owner and a failing reader, applies it, and looks at what still ran and what
 * was logged. A change to a reader's columns, owner or label has to be matched in the expected
 * list, because the comparison is on the exact text.
 */
namespace Client.Tests.Net.Login;

using Client.Core;
using Client.Net;

/// <summary>The login row's readers, registered by the folders that own them, read every column once and in the row's order.</summary>
[Collection("Client")]
public sealed class LoginColumnReadersTests
{
    // The order the login applies them in: each column's owner, what follows a column, the report before the server state.
    private static readonly string[] Order =
    [
        "0-7 player data: account and clan",
        "8 Clan_MyClanInfo_Window: clan reward flag",
        "9-19 player data: account, stages and currencies",
        "20 MaterialItemManager: drop percents",
        "21-22 player data: medals and MP potions",
        "23-43 player data: state texts kept until the tables are loaded",
        "44 player data: server clock",
        "45-48 player data: experience and battle rating",
        "49-50 CharacterManager: costumes",
        "51-52 player data: battles started and kryptonite",
        "53 RefiningWindow: refining price",
        "54 SellMaterialWindow: material sell price",
        "55 TicketMiningManager: ticket mine rewards",
        "56 FriendManager: friend limit",
        "57-58 player data: raid tickets",
        "after 58 LobbyWindowManager: raid ticket clock",
        "59 player data: password chests",
        "60-62 PWChestPlayWindow: password chest tries",
        "63 MaterialItemManager: material inventory level",
        "64-65 KriptoniteMiningManager: kryptonite mine",
        "66 AutoWindow: auto-battle settings",
        "67-68 PWChestPlayWindow: password chest texts",
        "69 KriptoniteMiningManager: kryptonite mining minutes",
        "70-72 TicketMiningManager: ticket mine",
        "73-76 AzitMapWindow: territory war",
        "after 76 LogbridgeWindow: log bridge clock",
        "77 PvPWindow: PvP cool-down",
        "after 77 LobbyBGWindow: title backdrop",
        "78 StoryQuestLobbyWindow: last story quest",
        "79-96 player data: income and the day's values",
        "97 LevelBonusWindow: level bonus state",
        "98 player data: extra hero slots",
        "99 UsePotionWindow: potion buff times",
        "after 99 player data: game-services report",
        "100-104 player data: server state and maintenance messages",
        "105 player data: recommendation code",
        "106 LobbyWindowManager: gift box gauge",
        "107 player data: social event state",
        "after 107 LobbyWindowManager: social event button",
        "108-110 CharacterManager: decks",
        "111 LobbyWindowManager: gift gauge switch",
        "112-113 player data: level bonus resets and event time",
        "after 113 LobbyWindowManager: event time",
        "114-116 player data: grade-7 gauge, princess skills and hero release step",
        "117 OptionWindow: tutorial flags",
    ];

    /// <summary>
    /// Coverage is checked before order, so a gap or an overlap is reported by column number and
    /// not as a long list difference.
    /// </summary>
    [Fact]
    public void Every_column_has_one_reader_and_they_run_in_the_rows_order_whichever_way_they_were_found()
    {
        // Asserted first, so the run below is known to have a written list behind it.
        Assert.NotNull(StaticRegistrations.Written(typeof(ILoginColumns)));
        var written = StaticRegistrations.Run(typeof(ILoginColumns), new LoginColumnReaders());
        var scanned = StaticRegistrations.Scanned(typeof(ILoginColumns), new LoginColumnReaders());

        // Readers that follow a column are left out, since they share its number without reading
        // it. A column covered by both "0-8" and "8" would count two readers and be named with
        // both.
        var faults = Enumerable.Range(0, LoginReplyRow.ColumnCount)
            .Select(column => (Column: column, Readers: written.InOrder.Where(r => !r.Follows && r.First <= column && column <= r.Last).ToList()))
            .Where(c => c.Readers.Count != 1)
            .Select(c => $"column {c.Column} is read by {(c.Readers.Count == 0 ? "nothing" : string.Join(" and ", c.Readers))}");
        Assert.Empty(faults);
        Assert.Equal(Order, written.InOrder.Select(static r => r.ToString()));
        Assert.Equal(Order, scanned.InOrder.Select(static r => r.ToString()));
    }

    /// <summary>
    /// Readers are added as 2, 1, after 0, 0, so the result also shows that column order decides
    /// and not the order of adding.
    /// </summary>
    [Fact]
    public void A_missing_or_failing_owner_is_logged_and_the_next_column_is_still_read()
    {
        using var scene = new RegistryScene();
        var read = new List<string>();
        var readers = new LoginColumnReaders();
        readers.Read(2, "third", _ => read.Add("2"));
        // The owner lookup gives null, so the callback must not run; "missing" in the list would
        // show that it did.
        readers.Read(1, () => (Uri?)null, "nothing", (_, _) => read.Add("missing"));
        readers.After(0, "after the first", _ => read.Add("after 0"));
        // The owner is a string, which is why the log line below names String as the type.
        readers.Read(0, () => "owner", "failing", (_, _) => throw new InvalidOperationException("bad value"));

        // None of the callbacks looks at the row, so a default one is enough.
        readers.Apply(default);

        // "after 0" runs although the reader of column 0 threw, and "2" runs although column 1 had
        // no owner.
        Assert.Equal(["after 0", "2"], read);
        Assert.True(scene.Logged("login: String taking the failing"));
        Assert.True(scene.Logged("login: no Uri to take the nothing; left as it was"));
    }
}
