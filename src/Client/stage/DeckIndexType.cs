namespace Client.Stage;

/// <summary>
/// The saved deck numbers of the battle kinds. Decks 20 to 35 are the presets (so the world boss shares
/// preset 1 and the inn deck is preset 11); campaign decks are <see cref="Normal"/> + the world map area.
/// </summary>
public enum DeckIndexType
{
    ServerBattle = 0,
    Infinity = 1,
    Logbridge = 2,
    PvP = 3,
    Azit = 4,
    Raid = 5,
    PrivateBattle = 6,
    Bingo = 7,
    TestTower = 8,
    Day0 = 9,
    Day1 = 10,
    Day2 = 11,
    Day3 = 12,
    Day4 = 13,
    Day5 = 14,
    Day6 = 15,
    GuildBoss = 16,
    RubyDungeon = 17,
    MaxDPSBattle = 18,
    AvgDPSBattle = 19,
    WorldBoss = 20,
    InnDeck = 30,
    Normal = 40,
}
