namespace Client;

/// <summary>What a rune list row is for: it decides what the row shows and what its main button does.</summary>
public enum RuneExplainSlotType
{
    None = 0,
    SettingList = 1,
    Setting = 2,
    ExtractList = 3,
    PetExpList = 4,
}
