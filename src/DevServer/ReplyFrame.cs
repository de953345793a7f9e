namespace DevServer;

/// <summary>The plain text of a reply: command word, '?', result code, '&amp;', payload.</summary>
public static class ReplyFrame
{
    public const string Error = "error";
    public const string BanUser = "banuser";
    public const string HackBanTime = "hackbantime";
    public const string KeyError = "keyerror";

    /// <summary>
    /// Answer to a command word that has no handler here. The client lists no command of this name on any
    /// layer, so it logs the word and runs no handler.
    /// </summary>
    public const string Unknown = "unknowncommand";

    /// <exception cref="ArgumentException">The command or result holds '?' or '&amp;', which would make the client split the head wrongly.</exception>
    public static string Format(string command, string result, string payload)
    {
        if (command.Length == 0 || command.AsSpan().IndexOfAny('?', '&') >= 0)
        {
            throw new ArgumentException("A reply command word must be non-empty and hold neither '?' nor '&'.", nameof(command));
        }

        if (result.AsSpan().IndexOfAny('?', '&') >= 0)
        {
            throw new ArgumentException("A reply result code must hold neither '?' nor '&'.", nameof(result));
        }

        return string.Concat(command, "?", result, "&", payload);
    }
}
