namespace Client.Tests.Stage;

using Client.Data;
using Client.Stage;

/// <summary>
/// One row of the room's kind table: which of the room's parts a kind has; then whether the end-line boss takes the
/// server's HP, whether unit HP has a factor, whether the monster level has a rule, the own passive that adds attack,
/// and whether a result window opens.
/// </summary>
internal sealed record BattleKindRow(StageType Type, bool Opening, bool End, bool Report, bool Timed, bool Waves, bool Opponents,
    bool ServerHP, bool HPFactor, bool Level, PassiveArrayType? Passive, bool Result);

/// <summary>A mode's rows of the kind table, filed beside the mode's tests; the table test collects every such class.</summary>
internal interface IBattleKindRows
{
    IEnumerable<BattleKindRow> Rows { get; }
}
