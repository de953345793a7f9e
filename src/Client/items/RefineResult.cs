namespace Client.Items;

using Client.Data;
using Client.Net;

/// <summary>
/// A refine result text: one whole number per material table row in table order, entry i the pieces of row i
/// gained; the empty text is nothing gained.
/// </summary>
public static class RefineResult
{
    /// <summary>The gains of each row position; throws <see cref="FormatException"/> for a text that is not such a list.</summary>
    public static int[] Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var entries = text.Split(',');
        var gains = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (!int.TryParse(entries[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out gains[i]))
            {
                throw new ReplyFormatException("Refine result entry " + i + " is not a count.");
            }
        }

        return gains;
    }

    /// <summary>Adds the gains to the rows' owned counts with one floating text per item gained, then recounts the total.</summary>
    public static void Add(int[] gains)
    {
        if (gains.Length == 0)
        {
            return;
        }

        var rows = Main.m_GameTableManager?.m_MIT ?? [];
        for (var i = 0; i < rows.Length && i < gains.Length; i++)
        {
            if (rows[i] is { } row)
            {
                row.m_CurCnt += gains[i];
                Main.m_RewardTextManager?.AddMITItem(row.m_iIndex, gains[i]);
            }
        }

        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
    }

    /// <summary>Keeps each row's gain for the result cells and lists the rows that gained, in table order.</summary>
    public static void List(int[] gains, List<MaterialItemTable> list)
    {
        list.Clear();
        if (gains.Length == 0)
        {
            return;
        }

        var rows = Main.m_GameTableManager?.m_MIT ?? [];
        for (var i = 0; i < rows.Length && i < gains.Length; i++)
        {
            if (rows[i] is { } row)
            {
                row.m_RefineCurCnt = gains[i];
                if (gains[i] > 0)
                {
                    list.Add(row);
                }
            }
        }
    }
}
