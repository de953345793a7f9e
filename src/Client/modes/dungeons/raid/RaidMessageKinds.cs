/*
 * Routes the raid reset message to REQ_resetraid; its price must match ResetPrice, which the
 * question shows.
 */
namespace Client.Modes.Dungeons.Raid;

using Client.Ui;

internal sealed class RaidMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.ResetRaid, () => Main.m_DefenseTownWindow, (w, _) => w.REQ_resetraid(), price: 1000);
    }
}
