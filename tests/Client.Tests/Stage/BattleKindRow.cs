namespace Client.Tests.Stage;

using Client.Data;
using Client.Stage;

/// <summary>
/// One row of the room's kind table: which of the room's parts a kind has; then whether the end-line boss takes the
/// server's HP, whether unit HP has a factor, whether the monster level has a rule, the own passive that adds attack,
/// and whether a result window opens. A part left unnamed is one the kind has not.
/// </summary>
internal sealed record BattleKindRow(StageType Type)
{
    public bool Opening { get; init; }

    public bool End { get; init; }

    public bool Report { get; init; }

    public bool Timed { get; init; }

    public bool Waves { get; init; }

    public bool Opponents { get; init; }

    public bool ServerHP { get; init; }

    public bool HPFactor { get; init; }

    public bool Level { get; init; }

    public PassiveArrayType? Passive { get; init; }

    public bool Result { get; init; }
}

/// <summary>A mode's rows of the kind table, filed beside the mode's tests; the table test collects every such class.</summary>
internal interface IBattleKindRows
{
    IEnumerable<BattleKindRow> Rows { get; }
}
