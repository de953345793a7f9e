using System.Globalization;
using Platform.Logging;
using Platform.Net;

namespace Client.Net;

/// <summary>
/// One posted request on its layer, from the post until its transfer has ended: the busy flag and the loading panel
/// it holds, the game time it has waited, and what becomes of its reply. The transfer's end, not the life of the
/// routine that posted it, frees the layer and dispatches the reply: a road stopped midway (its window closed) hands
/// its flight to the layer, which sees it out.
/// </summary>
internal sealed class RequestFlight
{
    // Summed frame lengths are not exact (300 frames of 1/30 s are not quite 10 s); as the routine waits do, allow this much.
    private const float LimitTolerance = 1e-4f;

    private readonly RequestLayerBase _layer;
    private readonly string _command;
    private readonly HttpFormTransfer _transfer;
    private readonly RequestPolicy _policy;
    private readonly RequestOutcome _outcome;
    private float _elapsed;

    public RequestFlight(RequestLayerBase layer, string command, HttpFormTransfer transfer, RequestPolicy policy, RequestOutcome outcome)
    {
        _layer = layer;
        _command = command;
        _transfer = transfer;
        _policy = policy;
        _outcome = outcome;
    }

    /// <summary>The transfer has ended, with a reply or an error.</summary>
    public bool Landed => _transfer.IsDone;

    /// <summary>The flight let its layer go: <see cref="End"/> or <see cref="Abandon"/> ran.</summary>
    public bool Ended { get; private set; }

    /// <summary>Marks the layer busy and, by the policy, shows the loading panel.</summary>
    public void Begin()
    {
        _layer.m_isSending = true;
        if (_policy.ShowLoading)
        {
            _layer.SentPacket();
        }
    }

    /// <summary>Counts this frame's game time under a time limit; false once the limit is passed.</summary>
    public bool Elapse()
    {
        if (_policy.TimeLimit <= 0f)
        {
            return true;
        }

        _elapsed += _layer.Engine.Time.DeltaTime;
        return _elapsed <= _policy.TimeLimit + LimitTolerance;
    }

    /// <summary>Frees the layer and settles the outcome: given up at the limit, a transport error, or the reply (dispatched by the policy).</summary>
    public void End()
    {
        Release();

        // A reply is taken only below the limit: one that lands as the limit is reached is given up too.
        var timedOut = _policy.TimeLimit > 0f && _elapsed >= _policy.TimeLimit - LimitTolerance;
        if (_policy.TimeLimit > 0f)
        {
            Log.Debug("Request '" + _command + "': " + _elapsed.ToString("0.00", CultureInfo.InvariantCulture) + " s.");
        }

        if (timedOut)
        {
            Log.Warning("Request '" + _command + "' given up: no reply within " + _policy.TimeLimit.ToString(CultureInfo.InvariantCulture) + " s.");
            _outcome.Set(RequestStatus.TimedOut);
        }
        else if (_transfer.Error is { } error)
        {
            Log.Warning("Request '" + _command + "' on the " + _layer.Layer.DisplayName() + " layer failed in transport: " + error + ".");
            _outcome.Set(RequestStatus.TransportError, error);
            _policy.OnTransportError?.Invoke();
        }
        else if (!_policy.Dispatch)
        {
            _outcome.Set(RequestStatus.NotDispatched);
        }
        else
        {
            _outcome.Set(RequestStatus.Replied, reply: _layer.Dispatch(_transfer));
        }
    }

    /// <summary>Frees the layer with the reply unread (the layer itself is going away); the outcome stays pending.</summary>
    public void Abandon() => Release();

    private void Release()
    {
        Ended = true;

        // Something else let the layer go meanwhile and a later post holds it now: its flag and panel are its own.
        if (!ReferenceEquals(_layer.m_www, _transfer))
        {
            return;
        }

        if (_policy.ShowLoading)
        {
            _layer.ReceivePacket();
        }

        _layer.m_isSending = false;
    }
}
