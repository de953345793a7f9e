namespace Client;

using Client.Items.Equipment;

// The registry entries of equipment, costumes and crafting.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static MakingWindow? m_MakingWindow;
    public static EquipWindow? m_EquipWindow;
    public static DressMakingWindow? m_DressMakingWindow;
    public static EquipMakingWindow? m_EquipMakingWindow;
    public static EquipSlotWindow? m_EquipSlotWindow;
    public static EquipMakingPopUpWindow? m_EquipMakingPopUpWindow;
    public static EquipListWindow? m_EquipListWindow;
    public static EquipAlbumInfoWindow? m_EquipAlbumInfoWindow;
}
