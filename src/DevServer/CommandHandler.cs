namespace DevServer;

/// <summary>Answers one command word. Handlers run one at a time, so they may use <paramref name="state"/> without locks.</summary>
public delegate CommandReply CommandHandler(IReadOnlyDictionary<string, string?> request, DevServerState state);
