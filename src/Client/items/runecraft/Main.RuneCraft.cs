namespace Client;

using Client.Items.RuneCraft;

// The registry entries of rune craft: rune making, enchanting and extraction.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static RuneMakeWindow? m_RuneMakeWindow;
    public static ExtractRuneWindow? m_ExtractRuneWindow;
    public static RuneResultWindow? m_RuneResultWindow;
    public static ExtractWeaponWindow? m_ExtractWeaponWindow;
    public static EnchantWeaponWindow? m_EnchantWeaponWindow;
    public static EnchantRuneWindow? m_EnchantRuneWindow;
}
