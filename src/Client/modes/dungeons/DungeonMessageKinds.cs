/*
 * Ties two confirmation messages to their windows: the infinity dungeon's posts its start request,
 * the day dungeon's enters the stage.
 */
namespace Client.Modes.Dungeons;

using Client.Ui;

internal sealed class DungeonMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EnterInfinityDungeon, () => Main.m_InfinityDungeonWindow, (w, _) => w.REQ_StartInfinityDungeon());
        kinds.Call(GameMessageType.EnterDayDungeon, () => Main.m_DayDungeonWindow, (w, _) => w.EnterStage());
    }
}
