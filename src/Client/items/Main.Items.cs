namespace Client;

using Client.Items;

// The registry entries of the items and crafting.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static MakingWindow? m_MakingWindow;
    public static MaterialInvenWindow? m_MaterialInvenWindow;
    public static RefiningWindow? m_RefiningWindow;
    public static CommonRewardWindow? m_CommonRewardWindow;
    public static SellMaterialWindow? m_SellMaterialWindow;
    public static MaterialItemManager? m_MaterialItemManager;
    public static EquipWindow? m_EquipWindow;
    public static DressMakingWindow? m_DressMakingWindow;
    public static EquipMakingWindow? m_EquipMakingWindow;
    public static EquipSlotWindow? m_EquipSlotWindow;
    public static EquipMakingPopUpWindow? m_EquipMakingPopUpWindow;
    public static EquipListWindow? m_EquipListWindow;
    public static EquipAlbumInfoWindow? m_EquipAlbumInfoWindow;
    public static SellSummonStoneWindow? m_SellSummonStoneWindow;
    public static RefiningResultWindow? m_RefiningResultWindow;
    public static RuneMakeWindow? m_RuneMakeWindow;
    public static RuneSettingWindow? m_RuneSettingWindow;
    public static ExtractRuneWindow? m_ExtractRuneWindow;
    public static SpecialWeaponSettingWindow? m_SpecialWeaponSettingWindow;
    public static RuneResultWindow? m_RuneResultWindow;
    public static ExtractWeaponWindow? m_ExtractWeaponWindow;
    public static EnchantWeaponWindow? m_EnchantWeaponWindow;
    public static EnchantRuneWindow? m_EnchantRuneWindow;
}
