using Platform.Logging;

namespace Client.Modes.Campaign;

using Client.Core;
using Client.Ui;

internal sealed class CampaignMessageKinds : IMessageKinds
{
    // The lobby's next-stage question: a Yes on one left over a battle under way must not start the stage again.
    public static void Register(MessageKinds kinds) =>
        kinds.Call(GameMessageType.EnterStage, () => Main.m_StageListWindow, static (w, o) =>
        {
            if (Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE)
            {
                Log.Debug("next-stage question answered during a battle; nothing started");
                return;
            }

            w.ClickEnterStage(o.EnterSST!);
        }, o => o.EnterSST);
}
