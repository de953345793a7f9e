namespace DevServer;

/// <summary>One decoded request. <see cref="Json"/> is the decrypted text as sent, for checks of member order and escaping.</summary>
public sealed record RecordedRequest(
    ServerLayer Layer,
    string Command,
    IReadOnlyDictionary<string, string?> Map,
    string Json,
    DateTimeOffset Time);
