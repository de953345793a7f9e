namespace Client.Tests.Wars;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class WarKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Azit, false, true, true, false, true, false, true, false, false, PassiveArrayType.AddATK_Azit, true),

        // The practice battle sends nothing and no result window opens.
        new(StageType.TestAzit, false, false, false, false, true, false, true, false, false, null, false),
        new(StageType.ServerBattle, false, true, true, false, true, false, true, false, false, null, true),
        new(StageType.PrivateAzit, false, true, true, false, true, false, true, false, false, null, true),
        new(StageType.Server5WinBattle, false, true, true, false, true, false, true, false, false, null, true),
    ];
}
