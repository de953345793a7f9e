namespace Client.Stage;

using Client.Core;

/// <summary>
/// A mode's battle kinds: a class that implements this registers, beside the mode's own code, one
/// <see cref="BattleKind"/> for each <see cref="StageType"/> it owns. The table finds every such class once, on first use.
/// </summary>
public interface IBattleKinds
{
    static abstract void Register(BattleKinds kinds);
}

/// <summary>The table of battle kinds, one per <see cref="StageType"/>, filled from every <see cref="IBattleKinds"/> of the client.</summary>
public sealed class BattleKinds
{
    private static readonly Lazy<BattleKinds> Registered = new(Collect);

    private readonly Dictionary<StageType, BattleKind> _kinds = [];
    private readonly Dictionary<(StageType, int), BattleKind> _floors = [];
    private string[]? _spawnerNames;

    /// <summary>The client's table.</summary>
    public static BattleKinds All => Registered.Value;

    public IReadOnlyCollection<BattleKind> Kinds => _kinds.Values;

    /// <summary>The names of every kind's spawn routines, once each, for the room's clear.</summary>
    public IReadOnlyList<string> SpawnerNames => _spawnerNames ??=
        [.. _kinds.Values.Concat(_floors.Values).SelectMany(k => new[] { k.OpponentSpawner, k.EnemySpawner }).OfType<SpawnRoutine>().Select(s => s.Name).Distinct(StringComparer.Ordinal)];

    public BattleKind? Find(StageType type) => _kinds.GetValueOrDefault(type);

    /// <summary>The kind of a battle; a type without a kind is a fault of the client and throws.</summary>
    public BattleKind Of(StageType type) =>
        _kinds.GetValueOrDefault(type) ?? throw new InvalidOperationException("No battle kind is registered for StageType " + type + ".");

    /// <summary>The kind of a battle on a floor: a floor of its own (the tutorial) wins over its type's kind.</summary>
    public BattleKind Of(StageType type, int floor) =>
        _floors.Count > 0 && _floors.GetValueOrDefault((type, floor)) is { } special ? special : Of(type);

    /// <summary>Registers a kind; a type registered twice is a fault of the client and throws.</summary>
    public void Add(BattleKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!_kinds.TryAdd(kind.Type, kind))
        {
            throw new InvalidOperationException("The battle kind " + kind.Type + " is registered twice.");
        }

        _spawnerNames = null;
    }

    /// <summary>Registers the kind of one floor of a type, which keeps its type's kind for every other floor.</summary>
    public void AddFloor(int floor, BattleKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!_floors.TryAdd((kind.Type, floor), kind))
        {
            throw new InvalidOperationException("Floor " + floor + " of the battle kind " + kind.Type + " is registered twice.");
        }

        _spawnerNames = null;
    }

    public bool Remove(StageType type)
    {
        _spawnerNames = null;
        return _kinds.Remove(type);
    }

    /// <summary>A table filled by every registration of the client.</summary>
    internal static BattleKinds Collect() => StaticRegistrations.Run(typeof(IBattleKinds), new BattleKinds());
}
