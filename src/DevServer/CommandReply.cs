namespace DevServer;

/// <summary>
/// What a handler answers. <see cref="Command"/> is null for the ordinary reply, which carries the request's
/// own command word; the built-in answers carry theirs.
/// </summary>
public readonly record struct CommandReply(string? Command, string Result, string Payload)
{
    /// <summary>Why the server refused what it could not verify; logged with the word, never sent.</summary>
    public string? Note { get; init; }

    public static CommandReply Ok(string payload = "") => new(null, "1", payload);

    /// <summary>"0" for what the server could not verify, with the reason for its log (fixed words, never request values).</summary>
    public static CommandReply Refused(string why) => new(null, "0", "") { Note = why };

    public static CommandReply Of(string result, string payload = "") => new(null, result, payload);

    /// <summary>The client shows <paramref name="text"/> as a floating notice.</summary>
    public static CommandReply Error(string text) => new(ReplyFrame.Error, "0", text);

    /// <summary>The client shows a quit box with "ban user  ." followed by <paramref name="text"/>.</summary>
    public static CommandReply BanUser(string text = "") => new(ReplyFrame.BanUser, "0", text);

    public static CommandReply HackBanTime() => new(ReplyFrame.HackBanTime, "0", "");

    public static CommandReply KeyError() => new(ReplyFrame.KeyError, "0", "");

    public static CommandReply Unknown() => new(ReplyFrame.Unknown, "0", "");

    /// <summary>The reply text for a request whose command word is <paramref name="requestCommand"/>.</summary>
    public string Frame(string requestCommand) => ReplyFrame.Format(Command ?? requestCommand, Result, Payload);
}
