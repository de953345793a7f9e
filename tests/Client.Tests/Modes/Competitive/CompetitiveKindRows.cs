namespace Client.Tests.Modes.Competitive;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class CompetitiveKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.PVP, true, true, false, false, false, true, false, true, false, PassiveArrayType.AddATK_PvP, true),
        new(StageType.LogBridge, true, true, false, false, false, true, false, true, false, PassiveArrayType.AddATK_Logbridge, true),
        new(StageType.MaxDPSBattle, false, true, false, true, true, false, true, false, false, null, true),
        new(StageType.AvgDPSBattle, false, true, false, true, true, false, true, false, false, null, true),
    ];
}
