namespace DevServer.Game.Contests;

using DevServer.Game.Modes;

/// <summary>The max-DPS and average-DPS contests: one command set, each with its own words and ranking.</summary>
internal sealed class ContestsModule : GameModule
{
    public override string Name => "Contests";

    public override void LoadTables(SampleTables tables, string directory) =>
        tables.Add(new ContestTables(
            ContestCommands.Of("maxdpsbattle", "MaxDPS", tables.SamplePlayers, 900_000),
            ContestCommands.Of("avgdpsbattle", "AvgDPS", tables.SamplePlayers, 400_000)));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var contests = tables.Part<ContestTables>();
        contests.Max.Register(routes);
        contests.Avg.Register(routes);
    }
}

/// <summary>The two contests.</summary>
internal sealed record ContestTables(ContestCommands Max, ContestCommands Avg);
