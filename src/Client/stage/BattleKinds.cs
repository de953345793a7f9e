namespace Client.Stage;

using Client.Battle;
using Client.Core;
using Client.Ui;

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
    private readonly List<Func<GameWindow?>> _otherResults = [];
    private string[]? _spawnerNames;
    private Func<GameWindow?>[]? _kindResults;
    private Func<GameWindow?>[]? _results;
    private Action<Stage>[]? _readyResets;

    /// <summary>The client's table.</summary>
    public static BattleKinds All => Registered.Value;

    public IReadOnlyCollection<BattleKind> Kinds => _kinds.Values;

    /// <summary>The names of every kind's spawn routines, once each, for the room's clear.</summary>
    public IReadOnlyList<string> SpawnerNames => _spawnerNames ??=
        [.. _kinds.Values.Concat(_floors.Values).SelectMany(k => new[] { k.OpponentSpawner, k.EnemySpawner }).OfType<SpawnRoutine>().Select(s => s.Name).Distinct(StringComparer.Ordinal)];

    /// <summary>The layout of that name among the kinds' layouts; null when no kind has it.</summary>
    public BattleLayout? LayoutNamed(BattleLayoutName name) =>
        _kinds.Values.Concat(_floors.Values).Select(k => k.Layout).FirstOrDefault(l => l.Name == name);

    /// <summary>Every kind's reset of what it keeps in the room, once each, for the room's READY.</summary>
    public IReadOnlyList<Action<Stage>> ReadyResets => _readyResets ??=
        [.. _kinds.Values.Concat(_floors.Values).Select(k => k.ReadyReset).OfType<Action<Stage>>().Distinct()];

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

        Changed();
    }

    /// <summary>Registers the kind of one floor of a type, which keeps its type's kind for every other floor.</summary>
    public void AddFloor(int floor, BattleKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!_floors.TryAdd((kind.Type, floor), kind))
        {
            throw new InvalidOperationException("Floor " + floor + " of the battle kind " + kind.Type + " is registered twice.");
        }

        Changed();
    }

    public bool Remove(StageType type)
    {
        Changed();
        return _kinds.Remove(type);
    }

    /// <summary>Registers a result window that no battle kind opens (a result without a battle), for the unit panels' rule.</summary>
    public void AddResult(Func<GameWindow?> window)
    {
        ArgumentNullException.ThrowIfNull(window);
        _otherResults.Add(window);
        Changed();
    }

    // What the room and the campaign result hand to the screens above them, each registered beside its screen (+=).

    /// <summary>The game that the campaign result's game button starts (the card game).</summary>
    public Action? CampaignResultGame { get; set; }

    /// <summary>What a screen above the room sets up when any battle begins playing (the auto window's look of the kind).</summary>
    public Action<Stage>? PlayingEntry { get; set; }

    /// <summary>How the campaign's screens show the room's elite boss flag.</summary>
    public Action<bool>? EliteBossLook { get; set; }

    /// <summary>How the campaign's screens show the room's elite campaign flag.</summary>
    public Action<bool>? EliteCampaignLook { get; set; }

    /// <summary>The window is a result window (any kind's, or one registered without a kind).</summary>
    public bool IsResult(GameWindow window) => Array.Exists(AllResults, get => get() == window);

    /// <summary>A result window is showing (any kind's, or one registered without a kind): the battle is over, so the pause window stays shut.</summary>
    public bool IsPauseHeldByResult() => AnyShowing(AllResults, unitsOnly: false);

    /// <summary>A result window with unit panels of the party is showing (any kind's, or one registered without a kind).</summary>
    public bool IsUnitResultShowing() => AnyShowing(AllResults, unitsOnly: true);

    /// <summary>Binds a party position's unit to the unit panels of every kind's result window that has them.</summary>
    public void LinkResultPanels(Heron? unit, int index)
    {
        foreach (var result in KindResults)
        {
            (result() as IUnitResultWindow)?.LinkStateWindow(unit, index);
        }
    }

    private static bool AnyShowing(Func<GameWindow?>[] windows, bool unitsOnly)
    {
        foreach (var get in windows)
        {
            if (get() is { m_isVisible: true } window && (!unitsOnly || window is IUnitResultWindow))
            {
                return true;
            }
        }

        return false;
    }

    private Func<GameWindow?>[] KindResults => _kindResults ??= ResultsOf(static _ => true);

    private Func<GameWindow?>[] AllResults => _results ??= [.. KindResults.Concat(_otherResults).Distinct()];

    // The kinds' result windows, once each, in registration order.
    private Func<GameWindow?>[] ResultsOf(Func<BattleKind, bool> which) =>
        [.. _kinds.Values.Concat(_floors.Values).Where(which).Select(k => k.ResultWindow).OfType<Func<GameWindow?>>().Distinct()];

    private void Changed()
    {
        _spawnerNames = null;
        _kindResults = _results = null;
        _readyResets = null;
    }

    /// <summary>A table filled by every registration of the client.</summary>
    internal static BattleKinds Collect() => StaticRegistrations.Run(typeof(IBattleKinds), new BattleKinds());
}
