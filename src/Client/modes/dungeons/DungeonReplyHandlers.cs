namespace Client.Modes.Dungeons;

using Client.Net;

internal sealed class DungeonReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "infinitydungeonranking", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_infinitydungeonranking(result, text));
        r.On(RequestLayer.Main, "startinfinitydungeon", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_StartInfinityDungeon(result, text));
        r.On(RequestLayer.Main, "endinfinitydungeon", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_EndInfinityDungeon(result, text));
        r.On(RequestLayer.Main, "startdaydungeon", () => Main.m_DayDungeonWindow, static (w, result, text) => w.RES_StartDayDungeon(result, text));
        r.On(RequestLayer.Main, "daydungeonclear", () => Main.m_DayDungeonResultWindow, static (w, result, text) => w.RES_DayDungeonClear(result, text));
        r.On(RequestLayer.Main, "startsotang", () => Main.m_SotangWindow, static (w, result, text) => w.RES_StartSotang(result, text));
        r.On(RequestLayer.Main, "testtowerranking", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_testtowerranking(result, text));
        r.On(RequestLayer.Main, "starttesttower", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_starttesttower(result, text));
        r.On(RequestLayer.Main, "endtesttower", () => Main.m_TestTowerWindow, static (w, result, text) => w.RES_endtesttower(result, text));
        r.On(RequestLayer.Main, "raidinfo", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_RaidInfo(result, text));
        r.On(RequestLayer.Main, "startraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_StartRaid(result, text));
        r.On(RequestLayer.Main, "endraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_EndRaid(result, text));
        r.On(RequestLayer.Main, "resetraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_resetraid(result, text));
        r.On(RequestLayer.Main, "getguildbossinfo", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_getguildbossinfo(result, text));
        r.On(RequestLayer.Main, "startguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_startguildboss(result, text));
        r.On(RequestLayer.Main, "endguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_endguildboss(result, text));
        r.On(RequestLayer.Main, "reportreducehpguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        r.On(RequestLayer.Main, "addguildbosstrycnt", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_addguildbosstrycnt(result, text));
        r.On(RequestLayer.Main, "startrubydungeon", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_StartRubyDungeon(result, text));
        r.On(RequestLayer.Main, "rubydungeonclear", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_RubyDungeonClear(result, text));
        r.On(RequestLayer.Main, "getrubydungeoninfo", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_getrubydungeoninfo(result, text));
        r.On(RequestLayer.Main, "rubydungeongibu", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_rubydungeongibu(result, text));
        r.On(RequestLayer.Main, "worldbossranking", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_worldbossranking(result, text));
        r.On(RequestLayer.Main, "startworldboss", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_StartWorldBoss(result, text));
        r.On(RequestLayer.Main, "endworldboss", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_EndWorldBoss(result, text));
        r.On(RequestLayer.Main, "reportreduceworldbosshp", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
    }
}
