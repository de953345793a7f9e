namespace Client.Modes;

using Client.Ui;

/// <summary>The rank label of a ranked mode: the rank itself in the first 16, else the rank with its percentile band.</summary>
public static class StandingText
{
    public const string None = "-";

    private const int NamedRanks = 16;

    public static string Of(int rank, int total)
    {
        if (rank <= NamedRanks)
        {
            return FloatingNotice.Text(290, rank);
        }

        // Without ranked players there is no percentile (a division would give infinity).
        if (total <= 0)
        {
            return None;
        }

        var p = (int)(((float)rank / total * 100f) + 1f);
        return p switch
        {
            >= 0 and <= 20 => FloatingNotice.Text(287, rank, p),
            >= 21 and <= 60 => FloatingNotice.Text(288, rank, p),
            >= 61 and <= 100 => FloatingNotice.Text(289, rank, p),
            _ => None,
        };
    }
}
