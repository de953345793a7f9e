using System.Text;

namespace Benchmarks.Tables;

/// <summary>
/// A copy of the shipped game tables in a temporary folder with the after-login tables' data lines
/// repeated until they hold about <c>targetRows</c> rows together. Line breaks inside cells become
/// blanks so that a CSV reader sees the same records as the table loader.
/// </summary>
internal sealed class ScaledTableSet : IDisposable
{
    public static readonly string[] AfterLoginTables =
    [
        "PSV2", "CHT", "MIT", "MIX2", "BUF", "WMT", "SST", "ACV", "SHT", "CTT", "SUT", "MGT", "PST", "AZT", "RBT", "SQT", "TKT",
        "DRT", "RNT", "SLU", "SWT", "SBT", "PET2", "PLT", "PAZ", "SFB", "REP", "WEP", "DQT2", "TST2", "GBT2", "GST", "WBT",
    ];

    public ScaledTableSet(int targetRows)
    {
        Root = Directory.CreateTempSubdirectory("scaled-tables-").FullName;
        var source = Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable");
        var target = Path.Combine(Root, "GameTable");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source, "*.txt"))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }

        var shipped = AfterLoginTables.ToDictionary(t => t, t => DataLines(File.ReadAllText(Path.Combine(source, t + ".txt"))));
        var factor = Math.Max(1, (int)Math.Round(targetRows / (double)shipped.Values.Sum(t => t.Lines.Length)));
        foreach (var (name, (header, lines)) in shipped)
        {
            var text = new StringBuilder(header).Append("\r\n");
            for (var copy = 0; copy < factor; copy++)
            {
                foreach (var line in lines)
                {
                    text.Append(line.Replace('\n', ' ')).Append("\r\n");
                }
            }

            File.WriteAllText(Path.Combine(target, name + ".txt"), text.ToString(), new UTF8Encoding(false));
            RowCount += lines.Length * factor;
        }
    }

    public string Root { get; }

    public int RowCount { get; }

    public string PathOf(string table) => Path.Combine(Root, "GameTable", table + ".txt");

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static (string Header, string[] Lines) DataLines(string text)
    {
        var lines = text.Split("\r\n");
        return (lines[0], lines[1..^1]);
    }
}
