namespace Client.Data;

/// <summary>
/// The first row of each key of a table, as a walk of the rows would find it, made again whenever the table is
/// replaced by another array. For tables read on every hit, whose walk would cost a whole table each time.
/// </summary>
internal sealed class RowIndex<T>(Func<T, int> key)
    where T : class
{
    // Rows and index in one object, so a reader never sees the index of another array.
    private Built? _built;

    public T? Find(T?[]? rows, int k)
    {
        if (rows is null)
        {
            return null;
        }

        var built = _built;
        if (built is null || !ReferenceEquals(built.Rows, rows))
        {
            var first = new Dictionary<int, T>(rows.Length);
            foreach (var row in rows)
            {
                if (row is not null)
                {
                    first.TryAdd(key(row), row);
                }
            }

            built = new Built(rows, first);
            _built = built;
        }

        return built.First.GetValueOrDefault(k);
    }

    private sealed record Built(T?[] Rows, Dictionary<int, T> First);
}
