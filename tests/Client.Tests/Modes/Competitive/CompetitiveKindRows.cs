/*
 * Lists the feature rows of four competitive battle kinds. PVP and LogBridge have opponents, an HP
 * factor and a passive of their own, while the two DPS battles are timed, come in waves, use
 * server HP and have no opening.
 */
namespace Client.Tests.Modes.Competitive;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class CompetitiveKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.PVP) { Opening = true, End = true, Opponents = true, HPFactor = true, Passive = PassiveArrayType.AddATK_PvP, Result = true },
        new(StageType.LogBridge) { Opening = true, End = true, Opponents = true, HPFactor = true, Passive = PassiveArrayType.AddATK_Logbridge, Result = true },
        new(StageType.MaxDPSBattle) { End = true, Timed = true, Waves = true, ServerHP = true, Result = true },
        new(StageType.AvgDPSBattle) { End = true, Timed = true, Waves = true, ServerHP = true, Result = true },
    ];
}
