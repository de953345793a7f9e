namespace DevServer.Game.Tower;

/// <summary>The tower's height as the client counts it: the places of its tower table, the run's last floor one below.</summary>
internal sealed record TowerFloors(int Count)
{
    public static TowerFloors Load(string directory) => new(TableText.Load(directory, "TST2").Slots.Count);
}
