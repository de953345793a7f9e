/*
 * Routes server replies, by request name, to the window that handles them. Each window is looked
 * up when a reply arrives, not at registration.
 */
namespace Client.Modes.Dungeons;

using Client.Net;

internal sealed class DungeonReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The ranking alone is registered through Read; the replies that start or finish something
        // go through On.
        r.Read(RequestLayer.Main, "infinitydungeonranking", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_infinitydungeonranking(result, text));
        r.On(RequestLayer.Main, "startinfinitydungeon", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_StartInfinityDungeon(result, text));
        r.On(RequestLayer.Main, "endinfinitydungeon", () => Main.m_InfinityDungeonWindow, static (w, result, text) => w.RES_EndInfinityDungeon(result, text));
        r.On(RequestLayer.Main, "startdaydungeon", () => Main.m_DayDungeonWindow, static (w, result, text) => w.RES_StartDayDungeon(result, text));
        // The day dungeon window sends this request, but its result window takes the reply.
        r.On(RequestLayer.Main, "daydungeonclear", () => Main.m_DayDungeonResultWindow, static (w, result, text) => w.RES_DayDungeonClear(result, text));
        r.On(RequestLayer.Main, "startsotang", () => Main.m_SotangWindow, static (w, result, text) => w.RES_StartSotang(result, text));
    }
}
