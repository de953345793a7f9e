namespace DevServer.Game.Tower;

using DevServer.Game.Modes;

/// <summary>The test tower: its floors from the client's tower table, its ranking and its runs.</summary>
internal sealed class TowerModule : GameModule
{
    public override string Name => "Tower";

    public override void LoadTables(SampleTables tables, string directory)
    {
        var floors = TowerFloors.Load(directory);
        tables.Add(new TowerTables(floors, TowerCommands.Mode(tables.SamplePlayers, floors)));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var tower = tables.Part<TowerTables>();
        TowerCommands.Register(routes, tower.Mode, tower.Floors);
    }
}

/// <summary>The tower's floors and its ranked mode.</summary>
internal sealed record TowerTables(TowerFloors Floors, Dungeons.RankedMode Mode);
