namespace Client.Items;

/// <summary>What a special weapon row is for: its main button and what it shows.</summary>
public enum WeaponExplainSlotType
{
    None = 0,

    /// <summary>An owned weapon in the list: equip it.</summary>
    SettingList = 1,

    /// <summary>The hero's current weapon: remove it.</summary>
    Setting = 2,
}
