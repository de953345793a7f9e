namespace Client.Net;

using Client.Ui;

/// <summary>
/// What one press started and has not finished: the questions it posted while they are queued or shown, and the
/// state-changing requests it, or the Yes of one of its questions, made while they are on their way. A read or a
/// chat line does not count: a list may be asked for again, and the next line may follow before the last's reply.
/// </summary>
public sealed class PressHold
{
    // Set when a question's Yes ran inside a press: that press only answered, the poster's hold takes the requests.
    [ThreadStatic]
    private static bool _answered;

    private readonly List<YesNoWindowElement> _questions = [];
    private readonly List<IReadOnlyCollection<RequestOutcome>> _requests = [];

    /// <summary>True while anything the press started is under way.</summary>
    public bool Holds() =>
        Sending || (Main.m_MessageBoxManager is { } box && _questions.Exists(box.Asks));

    /// <summary>True while a request the press, or the Yes of one of its questions, made is on its way.</summary>
    public bool Sending => _requests.Exists(static made => made.Any(static o => o.State == RequestStatus.Pending));

    /// <summary>Runs the press, noting its requests and its questions; true when the press answered another's question.</summary>
    public bool Run(Action press)
    {
        ArgumentNullException.ThrowIfNull(press);
        var outer = _answered;
        _answered = false;
        try
        {
            Track(press);
            return _answered;
        }
        finally
        {
            _answered = outer;
        }
    }

    private void Track(Action action)
    {
        var box = Main.m_MessageBoxManager;
        var queued = box?.m_YesNoWindows.Count ?? 0;
        _requests.Add(RequestRoad.Watch(action, holdingOnly: true));
        if (box is null)
        {
            return;
        }

        // Nothing leaves the queue within a frame's press, so what stands after the earlier messages is its own.
        foreach (var question in box.m_YesNoWindows.Skip(queued))
        {
            _questions.Add(question);
            var inner = question.m_AnswerWrapper;
            question.m_AnswerWrapper = yes =>
            {
                _answered = true;
                Track(inner is null ? yes : () => inner(yes));
            };
        }
    }
}
