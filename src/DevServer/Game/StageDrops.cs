namespace DevServer.Game;

/// <summary>The two materials a campaign stage names; the client completes the list with two more.</summary>
internal sealed record StageDrops(int First, int Second);
