namespace Client;

using Client.Items;

// The registry entries of the inventory, materials, refining and sales.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static MaterialInvenWindow? m_MaterialInvenWindow;
    public static RefiningWindow? m_RefiningWindow;
    public static CommonRewardWindow? m_CommonRewardWindow;
    public static SellMaterialWindow? m_SellMaterialWindow;
    public static MaterialItemManager? m_MaterialItemManager;
    public static SellSummonStoneWindow? m_SellSummonStoneWindow;
    public static RefiningResultWindow? m_RefiningResultWindow;
}
