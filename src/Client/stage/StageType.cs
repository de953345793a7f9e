/*
 * Names the battle kinds; StageListWindow sets Normal before opening a campaign stage, and
 * explicit numbers keep values fixed if members are reordered.
 */
namespace Client.Stage;

/// <summary>The kind of battle the battle room runs.</summary>
public enum StageType
{
    Normal = 0,
    Raid = 1,
    PVP = 2,
    Azit = 3,
    LogBridge = 4,
    InfinityDungeon = 5,
    DayDungeon = 6,
    TestAzit = 7,
    ServerBattle = 8,
    PrivateAzit = 9,
    Server5WinBattle = 10,
    TestTower = 11,
    GuildBoss = 12,
    RubyDungeon = 13,
    MaxDPSBattle = 14,
    AvgDPSBattle = 15,
    WorldBoss = 16,
}
