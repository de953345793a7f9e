using System.Collections;
using Platform.Routines;

namespace Client.Stage;

using Client.Battle;
using Client.Data;
using Client.Lobby.Party;
using Client.Modes;
using Client.Ui;

/// <summary>
/// Everything the room, the battle window, the units, the party window and the pause window do differently for
/// one battle kind. Each mode registers its kinds beside its own code (<see cref="IBattleKinds"/>); the parts
/// marked required must be written in every row (the end request null where the kind sends none), so that none is
/// left out by accident.
/// </summary>
public sealed record BattleKind
{
    private readonly WaitSeconds _readyWait = new(1f);
    private readonly bool? _showsTimer;
    private readonly string? _screenName;
    private readonly bool? _serverBossHP;

    public required StageType Type { get; init; }

    /// <summary>The title of the battle window's intro panel; null leaves the label as it is.</summary>
    public required Func<Stage, string?> Title { get; init; }

    /// <summary>The battle window's layout for this kind (which panels show, what the mode fills in).</summary>
    public required BattleLayout Layout { get; init; }

    /// <summary>The battle camera's orthographic size once the window is set up.</summary>
    public float CameraSize { get; init; } = 1f;

    /// <summary>The content hub's tab that the pause window's go-back opens; null for none.</summary>
    public required ArenaWindowOpenType? HubTab { get; init; }

    /// <summary>Where go-back leads instead of the hub tab.</summary>
    public Action? WayBack { get; init; }

    /// <summary>The monster level of a battle of the kind from the stage level; null keeps the stage level.</summary>
    public Func<Stage, int, int>? MonsterLevel { get; init; }

    /// <summary>The end-line boss's full HP is the one the server gave at the start; by default where the boss is shared.</summary>
    public bool ServerBossHP
    {
        get => _serverBossHP ?? SharedBoss is not null;
        init => _serverBossHP = value;
    }

    /// <summary>The factor of a unit's full HP by its hero row; null leaves the HP as it is.</summary>
    public Func<CharTable, double>? HPFactor { get; init; }

    /// <summary>The passive code that adds attack to a hero's own passive in this kind only; null for none.</summary>
    public PassiveArrayType? AttackPassive { get; init; }

    /// <summary>The saved deck of the kind; with <see cref="DeckAddsSubIndex"/> the area or day is added.</summary>
    public required int Deck { get; init; }

    public bool DeckAddsSubIndex { get; init; }

    /// <summary>The party window's enter: the kind's checks and the hand-over to the mode's start (the party is not empty).</summary>
    public required Action<DeckWindowManager> Enter { get; init; }

    /// <summary>What the party window shows of the enemy.</summary>
    public EnemyPreview EnemyPreview { get; init; }

    /// <summary>The one monster the party window shows for every monster of the stage's group; null shows the group.</summary>
    public Func<int?>? PreviewBoss { get; init; }

    /// <summary>What the room does to open the battle in READY; the routine it gives is waited for. Null: the mode sent its start before the stage opened.</summary>
    public Func<Stage, IEnumerator?>? Opening { get; init; }

    /// <summary>The end request at SHOWLEVELUP, waited for; the mode routine owns its layer and policy. Null only where the kind sends none.</summary>
    public required Func<IEnumerator?>? End { get; init; }

    /// <summary>The once-a-second damage report of a shared boss during PLAYING; null for none.</summary>
    public Func<IEnumerator?>? DamageReport { get; init; }

    /// <summary>The report runs after the time limit in the room's frame step, so the frame that runs out sends none.</summary>
    public bool ReportsAfterTimeLimit { get; init; }

    /// <summary>Where the registry keeps the kind's shared boss once the end-line boss is placed; null when there is none.</summary>
    public Action<BattleManager, Heron>? SharedBoss { get; init; }

    /// <summary>The shared boss's set-up sends a damage report at once (all but the clan territory's boss).</summary>
    public bool ReportsAtBossSetUp { get; init; } = true;

    /// <summary>How the battle window shows the damage dealt.</summary>
    public DamageDisplay DamageDisplay { get; init; }

    /// <summary>The time limit in seconds; 0 for none.</summary>
    public float TimeLimit { get; init; }

    /// <summary>The timer shows; by default where there is a time limit.</summary>
    public bool ShowsTimer
    {
        get => _showsTimer ?? TimeLimit > 0f;
        init => _showsTimer = value;
    }

    /// <summary>The wait in READY once the fixed groups are spawned.</summary>
    public float ReadyDelay
    {
        get => _readyWait.Seconds;
        init => _readyWait = new WaitSeconds(value);
    }

    /// <summary>The routine that spawns the opponent's groups in READY, before the allies; null for none.</summary>
    public SpawnRoutine? OpponentSpawner { get; init; }

    /// <summary>The wave routine of each PLAYING pass; null for none.</summary>
    public SpawnRoutine? EnemySpawner { get; init; } = Stage.Waves;

    /// <summary>The front line's width of one monster line, and the lines taken off the quotient.</summary>
    public float WaveWidth { get; init; } = 1900f;

    public float WaveOffset { get; init; }

    /// <summary>The monster a wave puts in place of a line's monster (the index, the end-line flag, the row); null keeps the line.</summary>
    public Func<int, bool, StageStateTable, int>? Substitute { get; init; }

    /// <summary>How units stand, move and get hit.</summary>
    public BattleField Field { get; init; }

    /// <summary>Spawns, slow motion and the intro fade take a tenth of a second.</summary>
    public bool FastPace { get; init; }

    /// <summary>The room records the win itself when the last enemy falls (others by the end-line boss's death).</summary>
    public bool WinsWhenEnemiesFall { get; init; }

    /// <summary>The battle never reaches STAGECLEAR; it ends by the time limit or a defeat.</summary>
    public bool NeverClears { get; init; }

    /// <summary>A battle stuck in PLAYING or after its end request starts over (not in the elite boss stage).</summary>
    public bool Watchdog { get; init; }

    /// <summary>A campaign battle: stage talks, stage names, the pause window stops the game and offers retry.</summary>
    public bool Campaign { get; init; }

    /// <summary>A defeat fights the same floor again instead of ending the battle; null ends it.</summary>
    public Action? RetryOnDefeat { get; init; }

    /// <summary>A clear opens the next floor when there is one and says so; null ends the battle.</summary>
    public Func<bool>? NextFloor { get; init; }

    /// <summary>The window that shows the kind's result (null where none opens); while it shows, the watchdog waits and the back key's own rule does nothing.</summary>
    public required Func<GameWindow?>? ResultWindow { get; init; }

    /// <summary>While the kind's result window shows, the pause window does not open (whatever battle runs).</summary>
    public bool ResultHoldsPause { get; init; }

    /// <summary>What the back key does in a running battle of the kind in place of the pause window; null toggles the pause window.</summary>
    public Action? BackKey { get; init; }

    /// <summary>What the battle window's revival button does in a battle of the kind; null does nothing.</summary>
    public Action? Revival { get; init; }

    /// <summary>The hub's mode window of <see cref="HubTab"/>, which the hub opens on that tab; null where the kind has no tab.</summary>
    public Func<HubModeWindow?>? HubWindow { get; init; }

    /// <summary>
    /// What the kind keeps in the room or the battle registry that a new battle starts without. The room runs every
    /// kind's at READY, whatever the battle, as it stops every kind's spawners.
    /// </summary>
    public Action<Stage>? ReadyReset { get; init; }

    /// <summary>Whether the READY wait of this battle takes a second more (the first duel since the start); the rule may keep its own record in the room.</summary>
    public Func<Stage, bool>? LongerReadyWait { get; init; }

    /// <summary>The auto-battle settings' toggle of the kind's family; -1 leaves them as they are.</summary>
    public int AutoSettings { get; init; } = -1;

    /// <summary>The analytics screen of the battle.</summary>
    public string ScreenName
    {
        get => _screenName ?? "Stage_" + Type;
        init => _screenName = value;
    }

    public WaitSeconds ReadyWait => _readyWait;

    /// <summary>The deck number for an area or day.</summary>
    public int DeckIndex(int subIndex) => DeckAddsSubIndex ? Deck + subIndex : Deck;

    /// <summary>The monster line the front line has reached.</summary>
    public int WaveLine(float frontLine) => (int)((frontLine / WaveWidth) - WaveOffset);
}

/// <summary>How units stand, move and take hits in a battle kind.</summary>
public enum BattleField
{
    /// <summary>The campaign's line of battle.</summary>
    Line,

    /// <summary>Two parties: both come in from afar and wait, no life steal, fixed knock-backs.</summary>
    Duel,

    /// <summary>Rows per army type, far entries, a large boss that flashes on criticals only.</summary>
    Raid,

    /// <summary>A wider field, short knock-backs near its end and faster monster skills.</summary>
    Endless,
}

/// <summary>What the party window shows of the enemy before a battle.</summary>
public enum EnemyPreview
{
    MonsterGroup,
    RaidBoss,

    /// <summary>The attacked seat's party.</summary>
    Opponent,

    /// <summary>Nothing until the opponent's heroes arrive.</summary>
    None,
}

/// <summary>How the battle window shows the damage dealt.</summary>
public enum DamageDisplay
{
    None,
    RaidTotal,
    TerritoryTotal,
    MaxDPS,
    AvgDPS,
}
