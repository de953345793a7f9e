namespace DevServer.Game.Modes;

/// <summary>
/// A battle of a mode the server started: its kind, the start count it handed out (the key its end must
/// present), the server clock at the start, and the most the battle can claim (damage, floor) as the mode's own
/// data promised it.
/// </summary>
internal sealed record ModeStart(ModeKind Kind, int Count, DateTimeOffset StartedAt, double MaxDamage, int MaxFloor);
