namespace Client.Tests.DevServer.Game;

/// <summary>A reply text split as the client splits it: head on '?', payload rows on '&amp;', columns on the grave accent.</summary>
public sealed record ParsedReply(string Command, string Result, string Payload)
{
    /// <summary>Every row but the piece after the last '&amp;'.</summary>
    public IReadOnlyList<string[]> Rows => [.. Payload.Split('&')[..^1].Select(r => r.Split('`'))];

    public static ParsedReply Parse(string text)
    {
        var amp = text.IndexOf('&', StringComparison.Ordinal);
        Assert.True(amp >= 0, $"No '&' in the reply \"{text}\".");
        var head = text[..amp].Split('?');
        Assert.Equal(2, head.Length);
        return new ParsedReply(head[0], head[1], text[(amp + 1)..]);
    }
}
