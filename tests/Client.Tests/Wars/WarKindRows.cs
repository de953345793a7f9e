/*
 * Gives the war stage kinds' battle traits to whoever reads IBattleKindRows, one row for each
 * kind. A row sets only the traits that hold, and the others keep their defaults. StageType.Azit
 * is the only kind here that names a passive array.
 */
namespace Client.Tests.Wars;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class WarKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Azit) { End = true, Report = true, Waves = true, ServerHP = true, Passive = PassiveArrayType.AddATK_Azit, Result = true },

        // The practice battle sends nothing and no result window opens.
        new(StageType.TestAzit) { Waves = true, ServerHP = true },
        new(StageType.ServerBattle) { End = true, Report = true, Waves = true, ServerHP = true, Result = true },
        new(StageType.PrivateAzit) { End = true, Report = true, Waves = true, ServerHP = true, Result = true },
        new(StageType.Server5WinBattle) { End = true, Report = true, Waves = true, ServerHP = true, Result = true },
    ];
}
