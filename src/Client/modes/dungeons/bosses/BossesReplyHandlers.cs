/*
 * Registers, on the main request layer, the methods that take the replies of the guild boss, ruby
 * dungeon and world boss requests. Each entry pairs a getter, which looks the window up when it is
 * called and not at registration, with a delegate that hands that window the result code and
 * payload. The two info requests and the world boss ranking go through Read, the others through
 * On.
 */
namespace Client.Modes.Dungeons.Bosses;

using Client.Net;

internal sealed class BossesReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "getguildbossinfo", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_getguildbossinfo(result, text));
        r.On(RequestLayer.Main, "startguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_startguildboss(result, text));
        // Refusals matter here too: on a code other than "1" the window fills the result from the
        // local battle and still opens it.
        r.On(RequestLayer.Main, "endguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_endguildboss(result, text));
        // The shared hit points in this reply can only lower the local boss; a higher value is
        // ignored.
        r.On(RequestLayer.Main, "reportreducehpguildboss", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        r.On(RequestLayer.Main, "addguildbosstrycnt", () => Main.m_GuildBossWindow, static (w, result, text) => w.RES_addguildbosstrycnt(result, text));
        r.On(RequestLayer.Main, "startrubydungeon", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_StartRubyDungeon(result, text));
        r.On(RequestLayer.Main, "rubydungeonclear", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_RubyDungeonClear(result, text));
        r.Read(RequestLayer.Main, "getrubydungeoninfo", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_getrubydungeoninfo(result, text));
        r.On(RequestLayer.Main, "rubydungeongibu", () => Main.m_RubyDungeonWindow, static (w, result, text) => w.RES_rubydungeongibu(result, text));
        r.Read(RequestLayer.Main, "worldbossranking", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_worldbossranking(result, text));
        r.On(RequestLayer.Main, "startworldboss", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_StartWorldBoss(result, text));
        r.On(RequestLayer.Main, "endworldboss", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_EndWorldBoss(result, text));
        r.On(RequestLayer.Main, "reportreduceworldbosshp", () => Main.m_WorldBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
    }
}
