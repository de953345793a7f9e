using Platform.Scene;

namespace Client.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>The gold check every making button makes before it starts the equipment window's making request.</summary>
internal static class EquipMaking
{
    /// <summary>Starts the request for one of the recipe on <paramref name="owner"/>; too little gold posts text 125.</summary>
    public static bool TryStart(Component owner, MaterialMixTable recipe)
    {
        if (Main.m_UserData?.m_GoldController.isEnoughValue(recipe.m_NeedGold) != true)
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, ErrorList.GetErrorText(125));
            return false;
        }

        if (Main.m_EquipWindow is { } equip)
        {
            owner.StartRoutine(equip.REQ_MakingItem(recipe, 1));
        }

        return true;
    }
}
