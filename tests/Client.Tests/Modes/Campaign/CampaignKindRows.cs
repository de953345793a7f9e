namespace Client.Tests.Modes.Campaign;

using Client.Stage;
using Client.Tests.Stage;

internal sealed class CampaignKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Normal, true, true, false, true, true, false, false, false, true, null, true),
    ];
}
