using Xunit.Abstractions;

namespace Client.Tests.Net;

public sealed class CommandCatalogueTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RequestLayer.Main, 190)]
    [InlineData(RequestLayer.ClanServerBattle, 6)]
    [InlineData(RequestLayer.FiveWin, 15)]
    public void Each_layer_lists_its_words_once_and_every_word_is_reachable(RequestLayer layer, int words)
    {
        var entries = CommandCatalogue.Entries(layer);

        Assert.Equal(words, entries.Count);
        Assert.Empty(entries.GroupBy(e => e.Command).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(entries, e => Assert.Same(e, CommandCatalogue.Find(layer, e.Command)));
        Assert.All(entries, e => Assert.StartsWith("RES_", e.Handler, StringComparison.Ordinal));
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
    [InlineData(RequestLayer.Main, "getunityadsreward", "ShopWindow", "RES_GetVideoAdReward")]
    public void Words_map_to_their_owner_and_handler(RequestLayer layer, string command, string owner, string handler)
    {
        var entry = CommandCatalogue.Find(layer, command);

        Assert.Equal((owner, "m_" + owner, handler), (entry?.OwnerClass, entry?.OwnerField, entry?.Handler));
    }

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
        var notHandled = Enum.GetValues<RequestLayer>()
            .SelectMany(CommandCatalogue.Entries)
            .Select(e => (Entry: e, Why: ReplyDispatcher.Default.WhyNotHandled(e)))
            .Where(x => x.Why is not null)
            .ToList();

        foreach (var (entry, why) in notHandled)
        {
            output.WriteLine(entry.Layer + " " + entry.Command + ": " + why);
            Assert.True(
                why!.Contains("Main", StringComparison.Ordinal) || why.Contains(entry.Handler, StringComparison.Ordinal),
                entry.Command + ": " + why);
        }
    }
}
