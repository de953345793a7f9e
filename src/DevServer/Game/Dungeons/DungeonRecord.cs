namespace DevServer.Game.Dungeons;

using DevServer.Game.Campaign;

/// <summary>What the dungeons keep of an account: the day dungeon battle it started and has not ended yet.</summary>
internal sealed class DungeonRecord
{
    public StageStart? LiveDayStart { get; set; }
}
