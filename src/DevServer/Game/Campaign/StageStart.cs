namespace DevServer.Game.Campaign;

/// <summary>A battle the server started for an account: the stage, the start count it handed out, what a win pays and when.</summary>
internal sealed record StageStart(int Stage, int Count, bool Elite, bool EliteBoss, long Gold, long Exp, int[] Drops, DateTimeOffset StartedAt = default);
