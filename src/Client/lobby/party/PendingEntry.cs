namespace Client.Lobby.Party;

using Client.Core;
using Client.Net;

/// <summary>
/// One press of the party window's enter button is one entry: on top of the press rule (its question queued or
/// shown, a request it or that question's Yes made on its way), the entry holds until the battle it opened has
/// reached READY, so a start is asked, sent and paid for once. It also holds for the result windows' retries,
/// which enter through the same button's handler without a press of it.
/// </summary>
internal sealed class PendingEntry
{
    private PressHold _hold = new();
    private bool _untilReady;

    /// <summary>True while the last entry is under way.</summary>
    public bool Holds() =>
        _hold.Holds() || (_untilReady && Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE);

    /// <summary>True while a request of the last entry (a mode's start sent from the lobby) is on its way.</summary>
    public bool Sending() => _hold.Sending;

    /// <summary>Runs the entry, noting the questions it posts and the requests it and their Yes make.</summary>
    public void Run(Action enter)
    {
        // From within a battle (a result window's retry) no opening can be told from the lobby's state.
        _untilReady = Main.m_Lobby?.GetState() != LOBBYSTATE.STAGE;
        _hold = new PressHold();
        _hold.Run(enter);
    }

    /// <summary>The party window closed: the battle it opened is in READY, or the player left it.</summary>
    public void WindowClosed() => _untilReady = false;
}
