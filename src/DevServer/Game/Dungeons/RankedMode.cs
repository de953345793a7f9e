namespace DevServer.Game.Dungeons;

using DevServer.Game.Modes;

/// <summary>
/// What the server knows of one ranked mode: its battle kind, the most points a second of play can earn, and the
/// points of its sample players (the mode's own data, more players than the first 16 ranks).
/// </summary>
internal sealed record RankedMode(ModeKind Kind, double PointsPerSecondCap, IReadOnlyList<RankedEntry> Samples);

/// <summary>One ranked player: id, nickname and points.</summary>
internal sealed record RankedEntry(string UserId, string Nickname, double Points);
