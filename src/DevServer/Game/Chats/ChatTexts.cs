using System.Globalization;

namespace DevServer.Game.Chats;

/// <summary>
/// The chat line formats of the client's message table, in its three languages. A line a client sends is the format
/// filled with the writer's own values and the typed text last, so its start can be checked against the writer's
/// records without knowing the text.
/// </summary>
internal sealed class ChatTexts
{
    public const int ClanLine = 268;
    public const int NormalLine = 271;
    public const int NormalChannelLine = 272;
    public const int ServerLine = 320;
    public const int ServerChannelLine = 321;
    public const int FirstServerName = 333;

    private readonly Dictionary<int, string[]> _formats;

    private ChatTexts(Dictionary<int, string[]> formats) => _formats = formats;

    /// <exception cref="FileNotFoundException">The message table is missing.</exception>
    /// <exception cref="InvalidDataException">It lacks a chat format.</exception>
    public static ChatTexts Load(string directory)
    {
        var table = TableText.Load(directory, "ErrorList");
        var index = table.Column("Index");
        var languages = new[] { table.Column("Korean"), table.Column("English"), table.Column("Japanese") };
        var wanted = new[] { ClanLine, NormalLine, NormalChannelLine, ServerLine, ServerChannelLine }
            .Concat(Enumerable.Range(FirstServerName, 5)).ToHashSet();
        var formats = new Dictionary<int, string[]>();
        foreach (var row in table.Rows)
        {
            if (int.TryParse(table.Text(row, index), NumberStyles.None, CultureInfo.InvariantCulture, out var i) && wanted.Contains(i))
            {
                formats[i] = [.. languages.Select(c => table.Text(row, c))];
            }
        }

        if (wanted.FirstOrDefault(i => !formats.ContainsKey(i)) is var missing and > 0)
        {
            throw new InvalidDataException("The message table lacks the chat text " + missing + ".");
        }

        return new ChatTexts(formats);
    }

    public const int English = 1;
    private const int Languages = 3;

    /// <summary>The name of a game server (0 to 4) in a language (0 Korean, 1 English, 2 Japanese).</summary>
    public string ServerName(int server, int language = English) => _formats[FirstServerName + server][language];

    /// <summary>
    /// Whether the line is that format in some language, filled with the writer's values in that language and a
    /// text after them.
    /// </summary>
    public bool Fits(int text, string line, Func<int, object[]> own)
    {
        for (var language = 0; language < Languages; language++)
        {
            var prefix = Prefix(text, language, own(language));
            if (line.Length > prefix.Length && line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A line as the English client writes it.</summary>
    public string Line(int text, params object[] values) => string.Format(CultureInfo.InvariantCulture, _formats[text][English], values);

    // The format up to the typed text, which is its last value.
    private string Prefix(int text, int language, object[] own)
    {
        var format = _formats[text][language];
        var at = format.IndexOf("{" + own.Length.ToString(CultureInfo.InvariantCulture) + "}", StringComparison.Ordinal);
        return at < 0 ? "\0" : string.Format(CultureInfo.InvariantCulture, format[..at], own);
    }
}
