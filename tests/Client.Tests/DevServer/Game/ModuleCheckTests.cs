/*
 * Checks that the sample game's modules fit together, without starting a server. One test fills a
 * login row and asks which modules wrote each column; the other sets the registered routes and the
 * declared unanswered words against the client's own catalogue. Both gather every fault before
 * asserting, so one failing run names them all.
 */
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Game;

using Client.Net;

/// <summary>The sample game stays whole: every login column has one module, every word of the client's catalogue one answer.</summary>
public sealed class ModuleCheckTests
{
    /// <summary>
    /// Veteran and clan member switch together, so the row is checked for a bare account and for
    /// one with both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_login_column_is_filled_by_exactly_one_module(bool veteran)
    {
        var tables = SampleTables.Load(SampleTables.DefaultDirectory);
        var options = new GameOptions { Veteran = veteran, ClanMember = veteran };
        var account = new AccountBook().SignIn("device-columns", tables, options, SampleGameServer.Start);

        var row = LoginColumns.Fill(account, tables, SampleGameServer.Start);

        var faults = Enumerable.Range(0, LoginRow.Count)
            .Select(column => (Column: column, Fillers: row.FillersOf(column)))
            .Where(c => c.Fillers.Count != 1)
            .Select(c => c.Fillers.Count == 0 ? $"column {c.Column} is filled by no module" : $"column {c.Column} is filled by {string.Join(" and ", c.Fillers)}")
            .ToList();
        Assert.True(faults.Count == 0, "Login row: " + string.Join("; ", faults) + ".");
    }

    [Fact]
    public void Every_catalogue_word_is_routed_once_or_left_unanswered_on_purpose()
    {
        // Routes and unanswered words go into one lookup, so a word that is both routed and
        // declared unanswered counts as two answers and is reported.
        var answers = CommandRoutes.Register(new CommandTable(), new GameOptions())
            .Select(r => (r.Layer, r.Word, By: r.Module.Name))
            .Concat(SampleGame.Modules.SelectMany(m => m.Unanswered.Select(u => (u.Layer, u.Word, By: m.Name + " (unanswered)"))))
            .ToLookup(a => (a.Layer, a.Word), a => a.By);

        var faults = new List<string>();
        foreach (var (layer, word) in CatalogueWords())
        {
            // A lookup gives an empty sequence for an absent key instead of throwing, which lets a
            // count of zero stand for a forgotten word.
            var by = answers[(layer, word)].ToList();
            if (by.Count == 0)
            {
                faults.Add($"{layer} \"{word}\" has no route and no module leaves it unanswered");
            }
            else if (by.Count > 1)
            {
                faults.Add($"{layer} \"{word}\" is answered by {string.Join(" and ", by)}");
            }
        }

        Assert.True(faults.Count == 0, "Catalogue words: " + string.Join("; ", faults) + ".");
    }

    private static ServerLayer LayerOf(RequestLayer layer) => layer switch
    {
        RequestLayer.Main => ServerLayer.Main,
        RequestLayer.ClanServerBattle => ServerLayer.ClanBattle,
        _ => ServerLayer.FiveWin,
    };

    /// <summary>
    /// A word can come from both lists or repeat within one; Distinct compares layer and word
    /// together, so each pair is reported at most once.
    /// </summary>
    private static IEnumerable<(ServerLayer Layer, string Word)> CatalogueWords() =>
        ReplyHandlers.All.Handled.Select(e => (LayerOf(e.Layer), e.Command))
            .Concat(ReplyHandlers.All.SentNeverDispatched.Select(e => (LayerOf(e.Layer), e.Command)))
            .Distinct();
}
