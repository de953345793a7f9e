namespace Client.Stage;

using Client.Core;

/// <summary>
/// A battle being entered: from the moment the entry leaves the lobby (a mode's start sent by the party window's
/// enter, or the room opened by <see cref="Stage.OpenStage"/>) until the battle window shows. The lobby is gone or
/// going and the battle is not there yet, so the back key has nothing to close or ask about. A refused start ends
/// it: the start's request is over, or the lobby's entry has put the room back to idle.
/// </summary>
public static class BattleEntry
{
    public static bool Underway => RoomOpening || Main.m_DeckWindowManager?.EntrySending == true;

    private static bool RoomOpening =>
        Main.m_Stage is { Opening: true }
        && Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE
        && Main.m_StageWindowManager is not { m_isVisible: true };
}
