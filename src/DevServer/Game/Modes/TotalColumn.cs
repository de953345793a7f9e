namespace DevServer.Game.Modes;

/// <summary>
/// A column of a start reply's rows that holds one of the account's totals (rubies, gold, tickets, medals, what is
/// left of the mode today): the client sets its counter from it, so a retried start answers it as the account holds
/// it now, not as the first start left it.
/// </summary>
/// <param name="Index">The column, counted from 0 in every row.</param>
/// <param name="Value">The total now; null keeps the stored column.</param>
internal sealed record TotalColumn(int Index, Func<GameRequest, string?> Value)
{
    /// <summary>The stored payload with every named column answered from the account now.</summary>
    public static string Current(string payload, IReadOnlyList<TotalColumn> totals, GameRequest r)
    {
        if (totals.Count == 0)
        {
            return payload;
        }

        var rows = payload.Split(ReplyText.RowEnd);
        for (var i = 0; i < rows.Length; i++)
        {
            var columns = rows[i].Split(ReplyText.ColumnSeparator);
            foreach (var total in totals)
            {
                if (total.Index < columns.Length && total.Value(r) is { } value)
                {
                    columns[total.Index] = value;
                }
            }

            rows[i] = rows[i].Length == 0 ? rows[i] : ReplyText.Columns(columns);
        }

        return string.Join(ReplyText.RowEnd, rows);
    }
}
