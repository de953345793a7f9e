using Platform.Logging;

namespace Client.Data;

/// <summary>
/// Per-player values of the login reply written into loaded rows: item k of a list belongs to array
/// position k, whatever the row's own index. An item that is not a number leaves its row as it was.
/// </summary>
public partial class GameTableManager
{
    private delegate bool SpanParser<TValue>(ReadOnlySpan<char> text, out TValue value);

    /// <summary>Today's elite-dungeon entries of each area, a ',' list.</summary>
    public void LoadEliteDungeonEnterStateServerData(string _strData) =>
        ApplyServerList<WorldMapTable, int>(m_WMT, _strData, ',', true, "elite dungeon entries", CellParsers.TryInt, static (r, v) => r.m_TodayEliteDungeonEnterCnt = v);

    /// <summary>Today's elite-dungeon resets of each area, a ',' list.</summary>
    public void LoadEliteDungeonResetStateServerData(string _strData) =>
        ApplyServerList<WorldMapTable, int>(m_WMT, _strData, ',', true, "elite dungeon resets", CellParsers.TryInt, static (r, v) => r.m_TodayEliteDungeonResetCnt = v);

    /// <summary>The player's card count of each hero, a ',' list.</summary>
    public void LoadCharCardStateServerData(string _strData) =>
        ApplyServerList<CharTable, int>(m_CHT, _strData, ',', true, "hero card counts", CellParsers.TryInt, static (r, v) => r.m_CharCardCnt = v);

    /// <summary>The effect value of each rune, a '|' list in which every item is a value.</summary>
    public void LoadRuneValueServerData(string _strData) =>
        ApplyServerList<RuneTable, float>(m_RNT, _strData, '|', false, "rune values", CellParsers.TryFloat, static (r, v) => r.RuneEffectsValue = v);

    private static void ApplyServerList<T, TValue>(
        T?[]? rows, string? text, char separator, bool skipEmpty, string what, SpanParser<TValue> parse, Action<T, TValue> set)
        where T : class
    {
        if (rows is null || string.IsNullOrEmpty(text))
        {
            return;
        }

        var span = text.AsSpan();
        var k = 0;
        var bad = 0;
        foreach (var range in span.Split(separator))
        {
            if (k >= rows.Length)
            {
                break;
            }

            var row = rows[k++];
            var item = span[range];
            if (row is null || (skipEmpty && item.IsEmpty))
            {
                continue;
            }

            if (parse(item, out var value))
            {
                set(row, value);
            }
            else
            {
                bad++;
            }
        }

        if (bad > 0)
        {
            Log.Warning("server " + what + ": " + bad + " items are not numbers; their rows keep their values");
        }
    }
}
