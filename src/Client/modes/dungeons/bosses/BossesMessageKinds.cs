/*
 * Ties the guild boss try purchase, priced at 100, and the world boss entry to the window
 * coroutines that post their requests.
 */
namespace Client.Modes.Dungeons.Bosses;

using Client.Ui;

internal sealed class BossesMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.AddGuildBossTryCnt, () => Main.m_GuildBossWindow, (w, _) => w.REQ_addguildbosstrycnt(), price: 100);
        kinds.Request(GameMessageType.EnterWorldBoss, () => Main.m_WorldBossWindow, (w, _) => w.REQ_StartWorldBoss());
    }
}
