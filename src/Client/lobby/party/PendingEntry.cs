namespace Client.Lobby.Party;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// One press of the party window's enter button is one entry: while the question it asked waits in the message box,
/// a request it or that question's Yes made is on its way, or the battle it opened has not reached READY yet, the
/// entry holds and a second press does nothing, so a start is asked, sent and paid for once.
/// </summary>
internal sealed class PendingEntry
{
    private readonly List<YesNoWindowElement> _questions = [];
    private readonly List<IReadOnlyCollection<RequestOutcome>> _requests = [];
    private bool _untilReady;

    /// <summary>True while the last entry is under way.</summary>
    public bool Holds() =>
        _questions.Exists(Asking)
        || _requests.Exists(static made => made.Count > 0)
        || (_untilReady && Main.m_Lobby?.GetState() == LOBBYSTATE.STAGE);

    /// <summary>Runs the entry, noting the questions it posts and the requests it and their Yes make.</summary>
    public void Run(Action enter)
    {
        _questions.Clear();
        _requests.Clear();
        // From within a battle (a result window's retry) no opening can be told from the lobby's state.
        _untilReady = Main.m_Lobby?.GetState() != LOBBYSTATE.STAGE;
        var box = Main.m_MessageBoxManager;
        var queued = box?.m_YesNoWindows.Count ?? 0;
        _requests.Add(RequestRoad.Watch(enter));
        if (box is null)
        {
            return;
        }

        // Nothing leaves the queue during the entry, so what stands after the earlier messages is its own.
        foreach (var question in box.m_YesNoWindows.Skip(queued))
        {
            question.m_AnswerWrapper = yes => _requests.Add(RequestRoad.Watch(yes));
            _questions.Add(question);
        }
    }

    /// <summary>The party window closed: the battle it opened is in READY, or the player left it.</summary>
    public void WindowClosed() => _untilReady = false;

    private static bool Asking(YesNoWindowElement question) =>
        Main.m_MessageBoxManager is { } box
        && (box.m_YesNoWindows.Contains(question) || (box.isShow && ReferenceEquals(box.m_CurWindowInfo, question)));
}
