namespace Client.Net;

/// <summary>
/// The decision on one reply: what happened, the text <c>ParseDownloadData</c> returns ("0" unless a handler
/// ran, the empty text for a built-in answer), the framed reply when there was one, and the built-in answer to show.
/// </summary>
public readonly record struct ReplyOutcome(ReplyStatus Status, string Result, ServerReply? Reply = null, BuiltInAnswer? Answer = null);
