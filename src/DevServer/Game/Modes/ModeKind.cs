namespace DevServer.Game.Modes;

/// <summary>
/// What the server knows of one battle mode: its name (the key of its store), the least time a win takes and the
/// battle's time limit (0 for none).
/// </summary>
internal sealed record ModeKind(string Name, double LeastWinSeconds, double TimeLimitSeconds);
