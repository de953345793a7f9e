namespace Client.Core;

/// <summary>The tutorial topics; the value is the topic's seen flag, and its talk is the intro talk of stage row 10002 + value.</summary>
public enum TutorialType
{
    POTAL = 0,
    INN = 1,
    LEVELUP = 2,
    EQUIP = 3,
    COLLECTION = 4,
    SHOP = 5,
    GUILD = 6,
    PWCHAST = 7,
    WORLDMAP = 8,
    LOGBRIDGE = 9,
    RAID = 10,
    PVP = 11,
    AZIT = 12,
    GRADEUP = 13,
    RUNESETTING = 14,
    SPECIALWEAPON = 15,
    STOREHOUSE = 16,
    FARM = 17,
    MAKERUNE = 18,
    DAYDUNGEON = 19,
    INFINITYDUNGEON = 20,
    TESTTOWER = 21,
    PRIVATEAZIT = 22,
    WORLDBOSS = 23,
    DECKSETTING = 24,
}
