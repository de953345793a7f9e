namespace Client.Items;

/// <summary>What a rune list row is for: its main button and what it shows.</summary>
public enum RuneExplainSlotType
{
    None = 0,
    SettingList = 1,
    Setting = 2,
    ExtractList = 3,
    PetExpList = 4,
}
