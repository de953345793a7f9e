namespace Client.Modes.Dungeons;

using Client.Ui;

internal sealed class DungeonMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EnterInfinityDungeon, () => Main.m_InfinityDungeonWindow, (w, _) => w.REQ_StartInfinityDungeon());
        kinds.Call(GameMessageType.EnterDayDungeon, () => Main.m_DayDungeonWindow, (w, _) => w.EnterStage());
        kinds.Request(GameMessageType.ResetRaid, () => Main.m_DefenseTownWindow, (w, _) => w.REQ_resetraid(), price: 1000);
        kinds.Request(GameMessageType.EnterTestTower, () => Main.m_TestTowerWindow, (w, _) => w.REQ_starttesttower());
        kinds.Request(GameMessageType.AddGuildBossTryCnt, () => Main.m_GuildBossWindow, (w, _) => w.REQ_addguildbosstrycnt(), price: 100);
        kinds.Request(GameMessageType.EnterWorldBoss, () => Main.m_WorldBossWindow, (w, _) => w.REQ_StartWorldBoss());
    }
}
