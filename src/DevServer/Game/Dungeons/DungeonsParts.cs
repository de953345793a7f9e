namespace DevServer.Game.Dungeons;

/// <summary>The dungeons module's parts, read as members of the account.</summary>
internal static class DungeonsParts
{
    extension(Account account)
    {
        public DungeonRecord Dungeons => account.Part<DungeonRecord>();
    }
}
