namespace Client.Net;

/// <summary>Where one request's road ended.</summary>
public enum RequestStatus
{
    /// <summary>
    /// Still on its way, or its routine stopped before it posted (a posted one is seen out by its layer, and a press's
    /// that was waiting for the busy layer is sent by it).
    /// </summary>
    Pending,

    /// <summary>Never posted: dropped on a busy layer, no layer, no map, or not encryptable (see <see cref="RequestOutcome.Why"/>).</summary>
    NotSent,

    /// <summary>Posted, but the transfer failed (refused, a status error, cut off).</summary>
    TransportError,

    /// <summary>Posted, but no reply came within the policy's game-time limit.</summary>
    TimedOut,

    /// <summary>A reply came and, by the policy, was not read.</summary>
    NotDispatched,

    /// <summary>A reply came and was dispatched; <see cref="RequestOutcome.Reply"/> says what became of it.</summary>
    Replied,
}

/// <summary>
/// What the road reports to its caller: give one to <see cref="RequestRoad.Run(ServerRequest, RequestPolicy, RequestOutcome?)"/>
/// and read it once the routine has ended. Holds no value of the request or the reply body.
/// </summary>
public sealed class RequestOutcome
{
    public RequestStatus State { get; private set; }

    /// <summary>Why it was not sent, or the transport error; null otherwise.</summary>
    public string? Why { get; private set; }

    /// <summary>The dispatch of the reply when <see cref="State"/> is <see cref="RequestStatus.Replied"/>.</summary>
    public ReplyOutcome? Reply { get; private set; }

    /// <summary>The reply's handler ran.</summary>
    public bool Handled => Reply?.Status == ReplyStatus.Handled;

    /// <summary>The handler's result; "0" unless a handler ran, the empty text for a built-in answer.</summary>
    public string Result => Reply?.Result ?? "0";

    public override string ToString() => State switch
    {
        RequestStatus.Replied => "replied (" + Reply!.Value.Status + ", \"" + Result + "\")",
        RequestStatus.NotSent or RequestStatus.TransportError => State + ": " + Why,
        _ => State.ToString(),
    };

    internal void Set(RequestStatus state, string? why = null, ReplyOutcome? reply = null)
    {
        State = state;
        Why = why;
        Reply = reply;
    }
}
