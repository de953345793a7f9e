/*
 * Gives each hub tab an explicit number, 0 to 14 without gaps.
 */
namespace Client.Modes;

/// <summary>The tabs of the content hub.</summary>
public enum ArenaWindowOpenType
{
    /// <summary>
    /// A default-initialised field holds 0, which is DayDungeon, not this value.
    /// </summary>
    None = -1,
    DayDungeon = 0,
    Raid = 1,
    LogBridge = 2,
    PVP = 3,
    InfinityDungeon = 4,
    TestTower = 5,
    PrivateAzit = 6,
    Azit = 7,
    GuildBoss = 8,
    RubyDungeon = 9,
    ServerBattle = 10,
    Server5WinBattle = 11,
    MaxDPSBattle = 12,
    AvgDPSBattle = 13,
    WorldBoss = 14,
}
