/*
 * Holds the real reply table to its rules. Some tests query ReplyHandlers.All directly for counts,
 * lookups and the read or press-holding nature of each word. Others compare it with the program
 * itself: reflection over Main's static fields checks the owners, a pattern scan of the client
 * sources finds the words sent, and running each registrar alone shows which folder an entry comes
 * from.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Client.Tests.Net;

using Client.Net;

public sealed partial class ReplyHandlersTests
{
    /// <summary>
    /// The counts are exact, so adding or removing a word on a layer means changing its number
    /// here.
    /// </summary>
    [Theory]
    [InlineData(RequestLayer.Main, 190)]
    [InlineData(RequestLayer.ClanServerBattle, 6)]
    [InlineData(RequestLayer.FiveWin, 15)]
    public void Each_layer_lists_its_words_once_and_every_word_is_reachable(RequestLayer layer, int words)
    {
        var entries = ReplyHandlers.All.Entries(layer);

        Assert.Equal(words, entries.Count);
        // Selecting the duplicated words, rather than comparing counts, makes a failure name them.
        Assert.Empty(entries.GroupBy(e => e.Command).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(entries, e => Assert.Same(e, ReplyHandlers.All.Find(layer, e.Command)));
        Assert.All(entries, e => Assert.StartsWith("RES_", e.Handler, StringComparison.Ordinal));
        // Built-in commands are answered without a table entry, so none may be listed.
        Assert.DoesNotContain(entries, e => BuiltInAnswer.Commands.Contains(e.Command));
    }

    // A list, an info, a ranking, a chat or board poll, a state or time read: nothing else may be marked a read.
    [GeneratedRegex(@"^(\w*info|get\w*(list|chat2?|notice|inven|state|time)|search\w*|\w*ranking|score)$")]
    private static partial Regex ReadWord();

    [Fact]
    public void Every_word_is_a_read_or_holds_the_press_that_sent_it_but_the_chat_lines()
    {
        var all = ReplyHandlers.All;
        // The equality works both ways: a word shaped like a read must be marked as one, and a
        // marked word must have that shape. For example, getazitinfo matches through "info", while
        // getminingTicket matches nothing and must not be a read.
        Assert.All(all.Handled, e => Assert.True(ReadWord().IsMatch(e.Command) == all.Reads(e.Layer, e.Command), e.Layer + " " + e.Command));
        // Expects a held press exactly when the word is neither a read nor one of the three chat
        // lines. A new word that is not a read must therefore hold its press or be added here.
        Assert.All(all.Handled, e => Assert.True(
            all.HoldsPress(e.Layer, e.Command) == !(all.Reads(e.Layer, e.Command) || e.Command is "addnormalchat" or "addclanchat" or "addserverchat"),
            e.Layer + " " + e.Command));

        // A word sent without an entry may spend as well.
        Assert.All(all.SentNeverDispatched, w => Assert.True(all.HoldsPress(w.Layer, w.Command), w.Command));
        // This word has no entry on the main layer, yet its press must still be held.
        Assert.True(all.HoldsPress(RequestLayer.Main, "summittutorial"));
    }

    [Theory]
    [InlineData(RequestLayer.Main, "getazitinfo", "AzitInfoWindow", "RES_getazitinfo")]
    [InlineData(RequestLayer.ClanServerBattle, "getazitinfo", "ServerBattleInfoWindow", "RES_getazitinfo")]
    [InlineData(RequestLayer.FiveWin, "getazitinfo", "Server5WinBattleInfoWindow", "RES_getazitinfo")]
    [InlineData(RequestLayer.Main, "banchat", "ChatWindow", "RES_banchat")]
    [InlineData(RequestLayer.FiveWin, "banchat", "ServerChatting_Window", "RES_banchat")]
    [InlineData(RequestLayer.Main, "reportreducehpguildboss", "GuildBossWindow", "RES_reportreducehp")]
    [InlineData(RequestLayer.Main, "getprivateazitinfo", "PrivateAzitInfoWindow", "RES_getazitinfo")]
    [InlineData(RequestLayer.Main, "getminingTicket", "TicketMiningManager", "RES_GetMiningTicket")]
    [InlineData(RequestLayer.Main, "summitAchive", "AchievementListWindow", "RES_summitAchive")]
    [InlineData(RequestLayer.Main, "login", "PHPServerLayer", "RES_Login")]
    [InlineData(RequestLayer.Main, "getunityadsreward", "ShopWindow", "RES_getunityadsreward")]
    public void Words_map_to_their_owner_and_handler(RequestLayer layer, string command, string owner, string handler)
    {
        var entry = ReplyHandlers.All.Find(layer, command);

        // A missing entry turns the actual tuple into nulls, so it fails here as a mismatch. The
        // owner field must be the class name with "m_" in front.
        Assert.Equal((owner, "m_" + owner, handler), (entry?.OwnerClass, entry?.OwnerField, entry?.Handler));
    }

    /// <summary>
    /// Near misses that must find nothing: a different letter case, a word asked on the clan layer,
    /// and a trailing space.
    /// </summary>
    [Theory]
    [InlineData(RequestLayer.Main, "getminingticket")]
    [InlineData(RequestLayer.Main, "passiveopen")]
    [InlineData(RequestLayer.Main, "summittutorial")]
    [InlineData(RequestLayer.Main, "exchangecoupon")]
    [InlineData(RequestLayer.ClanServerBattle, "getservertime")]
    [InlineData(RequestLayer.FiveWin, "getazitinfo ")]
    public void Words_are_matched_exactly_and_per_layer(RequestLayer layer, string command)
    {
        Assert.Null(ReplyHandlers.All.Find(layer, command));
    }

    [Fact]
    public void Owners_are_registry_entries_of_their_type_and_every_word_the_client_sends_is_handled_or_declared_unread()
    {
        var registry = typeof(Main).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).ToDictionary(f => f.Name, f => f.FieldType, StringComparer.Ordinal);
        // An entry is stray if its owner is not written as "Main." plus the field name, if Main
        // has no such static field, or if the field's type is not exactly the owner type.
        var strayOwners = ReplyHandlers.All.Handled
            .Where(e => e.Owner != "Main." + e.OwnerField || registry.GetValueOrDefault(e.OwnerField) != e.OwnerType)
            .Select(e => e.Command + " reads its owner from " + e.Owner);
        Assert.Empty(strayOwners);

        // Layers are dropped here, so the source check below only proves that a word is known on
        // some layer.
        var listed = ReplyHandlers.All.Handled.Select(e => e.Command)
            .Concat(ReplyHandlers.All.SentNeverDispatched.Select(w => w.Command))
            .ToHashSet(StringComparer.Ordinal);
        // A word cannot be both declared as never dispatched and registered on the same layer.
        Assert.DoesNotContain(ReplyHandlers.All.SentNeverDispatched, w => ReplyHandlers.All.Find(w.Layer, w.Command) is not null);
        var sent = ClientSources.Files()
            .SelectMany(f => SentWord().Matches(f.Text).Select(m => (File: Path.GetFileName(f.Path), Word: m.Groups[1].Value)))
            .ToList();
        // Proves that the scan finds words at all; with no matches, the next assertion would pass
        // without checking anything.
        Assert.Contains(sent, s => s.Word == "getmitstate");
        Assert.Empty(sent.Where(s => !listed.Contains(s.Word)).Select(s => s.File + " sends '" + s.Word + "', which no registration holds"));
    }

    [Fact]
    public void Each_folder_registers_the_replies_of_its_own_owners()
    {
        var registrars = typeof(ReplyHandlers).Assembly.GetTypes().Where(t => !t.IsInterface && typeof(IReplyHandlers).IsAssignableFrom(t)).ToList();
        var elsewhere = new List<string>();
        foreach (var registrar in registrars)
        {
            // A fresh table for each registrar, so everything in it was registered by that type
            // alone.
            var table = new ReplyHandlers();
            // Register is static, hence the null target, and takes the table as its one argument.
            // It is found by name, so renaming it breaks this test.
            registrar.GetMethod("Register", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [table]);
            // Namespaces must be equal: an owner in a nested namespace counts as elsewhere.
            elsewhere.AddRange(table.Handled.Where(e => e.OwnerType.Namespace != registrar.Namespace).Select(e => registrar.Name + " registers " + e.Command + " of " + e.OwnerType.FullName));
        }

        // Without a registrar the loop never runs, and the check below would pass on an empty
        // list.
        Assert.NotEmpty(registrars);
        Assert.Empty(elsewhere);
    }

    // The first argument of the map builders: RequestRoad.Create("word" and the helpers that wrap it.
    [GeneratedRegex("""(?:Create|Request|Master|Purchase|RequestLayer\.\w+,)\s*\(?\s*"([a-zA-Z0-9_]+)"[,)]""")]
    private static partial Regex SentWord();
}
