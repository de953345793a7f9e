using DevServer;
using DevServer.Game;
using DevServer.Game.Later;

namespace Client.Tests.DevServer.Game;

using Client.Net;

/// <summary>
/// The sample game stays whole as modules come: every login column has one module, every word of the client's
/// catalogue one answer, and a stand-in stands only for a module still to come, with words of its own subsystem.
/// </summary>
public sealed class ModuleCheckTests
{
    // The client namespace whose words each stand-in keeps.
    private static readonly Dictionary<string, string> StandInSubsystems = new(StringComparer.Ordinal)
    {
        ["Dungeons"] = "Client.Modes.Dungeons",
        ["Competitive"] = "Client.Modes.Competitive",
        ["Clans"] = "Client.Clan",
        ["Wars"] = "Client.Wars",
        ["Social"] = "Client.Social",
    };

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
        var answers = CommandRoutes.Register(new CommandTable(), new GameOptions())
            .Select(r => (r.Layer, r.Word, By: r.StandIn ? r.Module.Name + " (stand-in \"1\")" : r.Module.Name))
            .Concat(SampleGame.Modules.SelectMany(m => m.Unanswered.Select(u => (u.Layer, u.Word, By: m.Name + " (unanswered)"))))
            .ToLookup(a => (a.Layer, a.Word), a => a.By);

        var faults = new List<string>();
        foreach (var (layer, word) in CatalogueWords())
        {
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

    [Fact]
    public void A_stand_in_keeps_words_of_its_own_subsystem_only_and_goes_once_its_module_exists()
    {
        var modules = SampleGame.Modules;
        var built = modules.Where(m => !m.IsStandIn).Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var owners = CatalogueOwners();
        var faults = new List<string>();
        foreach (var standIn in modules.OfType<StandInModule>())
        {
            if (built.Contains(standIn.Name))
            {
                faults.Add($"the {standIn.Name} module exists, so its stand-in must go");
            }

            if (!StandInSubsystems.TryGetValue(standIn.Name, out var subsystem))
            {
                faults.Add($"the {standIn.Name} stand-in stands for no subsystem still to come");
                continue;
            }

            faults.AddRange(standIn.AnsweredByStandIn.Concat(standIn.Unanswered)
                .Where(w => owners.GetValueOrDefault(w) != subsystem)
                .Select(w => $"the {standIn.Name} stand-in lists {w.Layer} \"{w.Word}\", a word of {owners.GetValueOrDefault(w) ?? "no catalogue owner"}"));
        }

        faults.AddRange(CommandRoutes.Register(new CommandTable(), new GameOptions())
            .Where(r => r.StandIn != r.Module.IsStandIn)
            .Select(r => r.StandIn ? $"the {r.Module.Name} module answers {r.Layer} \"{r.Word}\" with the stand-in" : $"the {r.Module.Name} stand-in routes {r.Layer} \"{r.Word}\" to a command"));

        Assert.True(faults.Count == 0, "Stand-ins: " + string.Join("; ", faults) + ".");
    }

    private static ServerLayer LayerOf(RequestLayer layer) => layer switch
    {
        RequestLayer.Main => ServerLayer.Main,
        RequestLayer.ClanServerBattle => ServerLayer.ClanBattle,
        _ => ServerLayer.FiveWin,
    };

    private static IEnumerable<(ServerLayer Layer, string Word)> CatalogueWords() =>
        ReplyHandlers.All.Handled.Select(e => (LayerOf(e.Layer), e.Command))
            .Concat(ReplyHandlers.All.SentNeverDispatched.Select(e => (LayerOf(e.Layer), e.Command)))
            .Distinct();

    // The namespace of the class that owns each word's reply handler: the client folder of its subsystem.
    private static Dictionary<(ServerLayer Layer, string Word), string?> CatalogueOwners() =>
        ReplyHandlers.All.Handled.ToDictionary(e => (LayerOf(e.Layer), e.Command), e => e.OwnerType.Namespace);
}
