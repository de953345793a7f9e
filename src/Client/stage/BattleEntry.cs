namespace Client.Stage;

using Client.Core;
using Client.Ui;

/// <summary>
/// A battle being entered: from the moment the entry leaves the lobby (a mode's start sent by the party window's
/// enter, or the room opened by <see cref="Stage.OpenStage"/>) until the battle window shows. The lobby is gone or
/// going and the battle is not there yet, so the back key has nothing to close or ask about. A refused start ends
/// it: the start's request is over, or the lobby's entry has put the room back to idle.
/// </summary>
public static class BattleEntry
{
    [ThreadStatic]
    private static int _resultOpening;

    public static bool Underway => RoomOpening || Main.m_DeckWindowManager?.EntrySending == true;

    private static bool RoomOpening =>
        Main.m_Stage is { Opening: true }
        && Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE
        && Main.m_StageWindowManager is not { m_isVisible: true };

    /// <summary>
    /// A battle is being entered or fought: from the room's opening until the battle is won, lost or given up. Its
    /// results, what they open and the ways back to the lobby come after.
    /// </summary>
    public static bool Fought =>
        Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE
        && Main.m_Stage is { } room
        && (room.Opening || room.GetState() is GAMEROOMSTATE.READY or GAMEROOMSTATE.INTRO or GAMEROOMSTATE.PLAYING or GAMEROOMSTATE.PAUSE or GAMEROOMSTATE.EDITMODE);

    /// <summary>
    /// A lobby window does not open while a battle is being entered or fought: one that the battle entry closes
    /// (it declares so, or it opens as a pop-up over the lobby; the question box answers for itself). The battle's
    /// own windows open.
    /// </summary>
    public static bool KeepsClosed(GameWindow window) =>
        (window.ClosedAtBattleEntry || (!window.OpensInBattle && window is not MessageBoxManager && WindowCover.OpensAsPopUp(window)))
        && _resultOpening == 0
        && Fought
        && !BattleKinds.All.IsResult(window);

    /// <summary>Opens what a battle's result shows in its place (a dropped hero's card): the battle's own, wherever the room stands.</summary>
    public static void OpenForResult(Action open)
    {
        _resultOpening++;
        try
        {
            open();
        }
        finally
        {
            _resultOpening--;
        }
    }
}
