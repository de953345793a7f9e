namespace DevServer.Game.Later;

/// <summary>The slot counts of the achievement and level bonus tables, which the login's social lists follow.</summary>
internal sealed record SocialTables(int AchievementSlots, int LevelBonusSlots)
{
    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    public static SocialTables Load(string directory) =>
        new(TableText.Load(directory, "ACV").Slots.Count, TableText.Load(directory, "LVB").Slots.Count);
}
