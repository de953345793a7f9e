using System.Globalization;

namespace Client.Modes.Dungeons.Tower;

/// <summary>A line of the tower ranking: its points are the floor reached.</summary>
public class TestTowerRankingSlot : SimpleRankingSlot
{
    /// <summary>The floor with thousands separators and an F.</summary>
    public static string FloorText(double floor) => string.Format(CultureInfo.InvariantCulture, "{0:N0}F", floor);

    protected override string PointText(double point) => FloorText(point);
}
