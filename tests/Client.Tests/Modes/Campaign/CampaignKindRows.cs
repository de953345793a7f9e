/*
 * Describes the normal campaign battle as a single row with the features that battle kind has
 * switched on.
 */
namespace Client.Tests.Modes.Campaign;

using Client.Stage;
using Client.Tests.Stage;

internal sealed class CampaignKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Normal) { Opening = true, End = true, Timed = true, Waves = true, Level = true, Result = true },
    ];
}
