namespace Client;

using Client.Items.HeroItems;

// The registry entries of runes and special weapons set on heroes.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static RuneSettingWindow? m_RuneSettingWindow;
    public static SpecialWeaponSettingWindow? m_SpecialWeaponSettingWindow;
}
