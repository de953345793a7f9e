/*
 * Routes a DeleteFarmSlot message to the farm window's ClickCancelPlantBtn, passing on the
 * message's own DeleteFarmSlot value.
 */
namespace Client.Modes.Competitive.SideModes;

using Client.Ui;

internal sealed class SideModesMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Call(GameMessageType.DeleteFarmSlot, () => Main.m_FarmWindow, (w, o) => w.ClickCancelPlantBtn(o.DeleteFarmSlot!), o => o.DeleteFarmSlot);
    }
}
