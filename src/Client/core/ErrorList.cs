using Platform.Logging;

namespace Client.Core;

using Client.Data;

/// <summary>
/// The numbered message texts the client shows, read once from a table resource in the chosen language.
/// Column 0 is the number, columns 1 to 3 the Korean, English and Japanese texts.
/// </summary>
public static class ErrorList
{
    public static List<ErrorListStruct> m_ErrorList = new();

    /// <summary>
    /// Appends the texts of the resource in the chosen language. Rows without a number or a Korean text
    /// are skipped. On a fault of the data nothing is appended, one error names the line and column, and
    /// the result is false.
    /// </summary>
    public static bool Load_ErrorListFile(string _FileName)
    {
        var language = TableLanguage.ForLoading(_FileName, 3);
        var missingLanguage = 0;
        ErrorListStruct?[] rows;
        try
        {
            rows = TableResource.Load(_FileName, line =>
            {
                var column = language + 1;
                if (column >= line.CellCount)
                {
                    missingLanguage++;
                    column = 1;
                }

                return new ErrorListStruct { m_Index = line.Int(0), m_Text = line.Text(column) };
            });
        }
        catch (GameTableFormatException ex)
        {
            Log.Error("message texts not loaded: " + ex.Message);
            return false;
        }

        if (missingLanguage > 0)
        {
            Log.Warning(_FileName + ": " + missingLanguage + " rows have no text in language " + language + "; they show the Korean text");
        }

        foreach (var row in rows)
        {
            if (row is not null)
            {
                m_ErrorList.Add(row);
            }
        }

        return true;
    }

    /// <summary>The text of a message number; "" when the number has none.</summary>
    public static string GetErrorText(int _Index)
    {
        // No index: the list is public and its entries may be replaced in place; a scan of it is cheap.
        foreach (var row in m_ErrorList)
        {
            if (row is not null && row.m_Index == _Index)
            {
                return row.m_Text ?? string.Empty;
            }
        }

        return string.Empty;
    }

    /// <summary>Forgets every text (a test starts a client afresh).</summary>
    internal static void Clear()
    {
        m_ErrorList.Clear();
    }
}
