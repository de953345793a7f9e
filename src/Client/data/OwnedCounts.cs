namespace Client.Data;

/// <summary>Applies a server state list of owned counts to the rows of one table, entry i to row i.</summary>
internal static class OwnedCounts
{
    /// <summary>
    /// False when nothing was applied (no table, or a bad list). A list shorter than the table is logged unless
    /// <paramref name="partialListAllowed"/>; rows without an entry keep their values either way.
    /// </summary>
    public static bool Load<TRow>(TRow?[]? rows, string? text, string owner, Action<TRow, int> set, bool partialListAllowed = false)
        where TRow : class
    {
        if (rows is null)
        {
            Platform.Logging.Log.Warning(owner + ": its table is not loaded; the server list was not applied.");
            return false;
        }

        var counts = ServerStateList.ReadInts(text, owner);
        if (counts is null)
        {
            return false;
        }

        if (!partialListAllowed)
        {
            ServerStateList.CheckCovers(counts.Length, rows.Length, owner);
        }

        for (var i = 0; i < rows.Length && i < counts.Length; i++)
        {
            if (rows[i] is { } row && counts[i] is { } count)
            {
                set(row, count);
            }
        }

        return true;
    }
}
