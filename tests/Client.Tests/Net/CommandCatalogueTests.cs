/*
 * Checks the word tables that decide which class and handler take each server reply, without
 * running a handler. The first tests look words up per layer in CommandCatalogue and compare the
 * owner, field and handler names. The later ones ask ReplyDispatcher and HandlerBinding whether an
 * entry binds to the fields of Main, and scan the client's source text for the words it sends. The
 * tests share no state, so their order does not matter.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Client.Tests.Net;

using Client.Net;

public sealed partial class CommandCatalogueTests(ITestOutputHelper output)
{
    /// <summary>
    /// The numbers pin the size of each layer's table, so adding or removing a word means changing
    /// the count here as well.
    /// </summary>
    [Theory]
    [InlineData(RequestLayer.Main, 190)]
    [InlineData(RequestLayer.ClanServerBattle, 6)]
    [InlineData(RequestLayer.FiveWin, 15)]
    public void Each_layer_lists_its_words_once_and_every_word_is_reachable(RequestLayer layer, int words)
    {
        var entries = CommandCatalogue.Entries(layer);

        Assert.Equal(words, entries.Count);
        Assert.Empty(entries.GroupBy(e => e.Command).Where(g => g.Count() > 1).Select(g => g.Key));
        // Same compares references: the lookup has to hand back the very entry that was listed,
        // not merely one with the same word.
        Assert.All(entries, e => Assert.Same(e, CommandCatalogue.Find(layer, e.Command)));
        Assert.All(entries, e => Assert.StartsWith("RES_", e.Handler, StringComparison.Ordinal));
        // A word in BuiltInAnswer.Commands may not also be a catalogue entry, so no reply word has
        // two takers.
        Assert.DoesNotContain(entries, e => BuiltInAnswer.Commands.Contains(e.Command));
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
        var entry = CommandCatalogue.Find(layer, command);

        // The null-conditional reads turn an unlisted word into a tuple of nulls, so the test
        // fails with a readable difference instead of an exception.
        Assert.Equal((owner, "m_" + owner, handler), (entry?.OwnerClass, entry?.OwnerField, entry?.Handler));
    }

    /// <summary>
    /// Two rows are near misses of listed words: "getminingticket" differs from "getminingTicket"
    /// by one capital, and "getazitinfo " by a trailing space. A lookup that ignored case or
    /// trimmed its input would find them.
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
        Assert.Null(CommandCatalogue.Find(layer, command));
    }

    [Fact]
    public void The_words_not_handled_yet_are_listed_with_what_is_missing()
    {
        // WhyNotHandled gives null for a word that is handled, so the filter keeps the rest. An
        // empty result passes too, because the loop below then has nothing to check.
        var notHandled = Enum.GetValues<RequestLayer>()
            .SelectMany(CommandCatalogue.Entries)
            .Select(e => (Entry: e, Why: ReplyDispatcher.Default.WhyNotHandled(e)))
            .Where(x => x.Why is not null)
            .ToList();

        foreach (var (entry, why) in notHandled)
        {
            output.WriteLine(entry.Layer + " " + entry.Command + ": " + why);
            // A reason is useful only if it says what to add, so it must name either Main or the
            // handler method of the entry.
            Assert.True(
                why!.Contains("Main", StringComparison.Ordinal) || why.Contains(entry.Handler, StringComparison.Ordinal),
                entry.Command + ": " + why);
        }
    }

    [Fact]
    public void Handled_words_bind_pending_words_do_not_and_every_word_the_client_sends_is_in_one_of_the_three_lists()
    {
        var registry = typeof(Main);
        // Resolve works on the type alone and needs no instance of an owner. The reason goes into
        // the text so that a failing Assert.Empty prints what is missing for each word.
        var handledButUnbound = CommandCatalogue.Handled
            .Where(e => HandlerBinding.Resolve(registry, e).Missing is not null)
            .Select(e => e.Command + ": " + HandlerBinding.Resolve(registry, e).Missing);
        Assert.Empty(handledButUnbound);

        // The opposite direction: once the handler of a pending word exists, this fails until the
        // word is moved, which keeps the two lists from drifting away from the code.
        var pendingWithHandler = CommandCatalogue.Pending
            .Where(e => HandlerBinding.Resolve(registry, e).Missing is null)
            .Select(e => e.Command + " has its handler " + e.OwnerClass + "." + e.Handler + ": move it to the handled list");
        Assert.Empty(pendingWithHandler);
        Assert.All(CommandCatalogue.Pending, e => Assert.True(e.Pending));
        Assert.DoesNotContain(CommandCatalogue.Handled, e => e.Pending);

        // The layer is dropped here, so a word listed on one layer also covers a request that
        // sends it on another.
        var listed = CommandCatalogue.Handled.Concat(CommandCatalogue.Pending).Select(e => e.Command)
            .Concat(CommandCatalogue.SentNeverDispatched.Select(w => w.Command))
            .ToHashSet(StringComparer.Ordinal);
        // Only words written as literals right after one of the call names are found; a word
        // passed in a variable goes unseen. For RequestRoad.Create("getazitinfo", ...) group 1 is
        // getazitinfo.
        var sent = ClientSources.Files()
            .SelectMany(f => SentWord().Matches(f.Text).Select(m => (File: Path.GetFileName(f.Path), Word: m.Groups[1].Value)))
            .ToList();
        // Guards the next check: if the scan found no files or the pattern stopped matching, the
        // sent list would be empty and the check would pass without testing anything.
        Assert.Contains(sent, s => s.Word == "getmitstate");
        Assert.Empty(sent.Where(s => !listed.Contains(s.Word)).Select(s => s.File + " sends '" + s.Word + "', which no list holds"));
    }

    // The first argument of the map builders: RequestRoad.Create("word" and the helpers that wrap it.
    [GeneratedRegex("""(?:Create|Request|Master|Purchase|RequestLayer\.\w+,)\s*\(?\s*"([a-zA-Z0-9_]+)"[,)]""")]
    private static partial Regex SentWord();
}
