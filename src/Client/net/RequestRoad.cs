using System.Collections;
using Platform.Logging;

namespace Client.Net;

/// <summary>
/// The one way every window, manager and the login send a request: build its map with <see cref="Create"/>, run
/// it with <see cref="Run(ServerRequest, RequestPolicy, RequestOutcome?)"/> under a named policy, and read the
/// optional <see cref="RequestOutcome"/> once the routine has ended.
/// </summary>
public static class RequestRoad
{
    // Requests that the server takes before (or without) knowing the player.
    private static readonly (RequestLayer Layer, string Command)[] WithoutUserId =
    [
        (RequestLayer.Main, "login"),
    ];

    // The open watches, innermost last, on the frame thread: a road joins the list of each that counts its word.
    [ThreadStatic]
    private static List<Watching>? _watches;

    /// <summary>A map that starts as every request does: "select", then the player's "UserID" (unless the request is sent without it).</summary>
    public static ServerRequest Create(string command, RequestLayer layer = RequestLayer.Main)
    {
        ArgumentNullException.ThrowIfNull(command);
        return Array.IndexOf(WithoutUserId, (layer, command)) >= 0
            ? new ServerRequest { Layer = layer }.Add("select", command)
            : ServerRequest.Create(command, Main.m_UserData?.m_UserInfo.m_ID, layer);
    }

    /// <summary>Runs a map built by the caller on the layer it names; the routine ends once the reply is dispatched or the road stopped.</summary>
    public static IEnumerator Run(ServerRequest request, RequestPolicy policy, RequestOutcome? outcome = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        return Run(request.Layer, request.Command ?? "?", () => request, policy, outcome);
    }

    /// <summary>Runs a map whose keys are added once the layer is free, so the values sent are the ones of that moment.</summary>
    public static IEnumerator Run(string command, Func<ServerRequest, ServerRequest> keys, RequestPolicy policy, RequestLayer layer = RequestLayer.Main)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return Run(layer, command, () => keys(Create(command, layer)), policy);
    }

    /// <summary>
    /// Runs a map that is built once the layer is free, right before it is encrypted (so it reads the state of that
    /// moment); a null map sends nothing.
    /// </summary>
    public static IEnumerator Run(RequestLayer layer, string command, Func<ServerRequest?> build, RequestPolicy policy, RequestOutcome? outcome = null)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(policy);
        outcome ??= new RequestOutcome();
        if (RequestLayerBase.Of(layer) is { } running)
        {
            if (_watches is not { Count: > 0 } watches)
            {
                return running.Run(command, build, policy, outcome, pressed: false);
            }

            var holds = ReplyHandlers.All.HoldsPress(layer, command);
            List<List<RequestOutcome>>? lists = null;
            var pressed = false;
            foreach (var watch in watches)
            {
                if (holds || !watch.HoldingOnly)
                {
                    (lists ??= []).Add(watch.Made);
                }

                pressed |= holds && watch.HoldingOnly;
            }

            var road = running.Run(command, build, policy, outcome, pressed);
            return lists is null ? road : new WatchedRoad(road, outcome, lists, pressed);
        }

        return Refuse("Request '" + command + "' was not sent: the " + layer.DisplayName() + " layer is not running.", outcome);
    }

    /// <summary>
    /// Runs the action and gives the requests it made that are still on their way: a road counts from its first step
    /// (a routine started in the action takes it at once) until it ends or its routine is stopped, so the caller can
    /// tell when what a press started is over. With <paramref name="holdingOnly"/> only the words that hold a press
    /// count (not the reads nor the repeated chat lines, <see cref="ReplyHandlers.HoldsPress"/>), and those are the
    /// press's: stopped while it waits for a busy layer, such a request is still sent by its layer, and stopped on
    /// its way it stays in the list, <see cref="RequestStatus.Pending"/> until its layer settles it. A watch inside
    /// another counts for both.
    /// </summary>
    public static IReadOnlyCollection<RequestOutcome> Watch(Action action, bool holdingOnly = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var watches = _watches ??= [];
        var watch = new Watching(new List<RequestOutcome>(), holdingOnly);
        watches.Add(watch);
        try
        {
            action();
        }
        finally
        {
            watches.Remove(watch);
        }

        return watch.Made;
    }

    /// <summary>A request that cannot be built: one log line, an outcome of not sent, and a routine that ends at once.</summary>
    public static IEnumerator Refuse(string why, RequestOutcome? outcome = null)
    {
        Log.Warning(why);
        outcome?.Set(RequestStatus.NotSent, why);
        return Nothing();
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private sealed record Watching(List<RequestOutcome> Made, bool HoldingOnly);

    // A road of a watch: on the lists from its first step until it ends or its routine is stopped (which disposes it);
    // a press's road stopped while pending stays, since its layer sends it or sees its flight out all the same.
    private sealed class WatchedRoad(IEnumerator road, RequestOutcome outcome, List<List<RequestOutcome>> lists, bool carried) : IEnumerator, IDisposable
    {
        private bool _started;

        public object? Current => road.Current;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                lists.ForEach(made => made.Add(outcome));
            }

            if (road.MoveNext())
            {
                return true;
            }

            Leave();
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            (road as IDisposable)?.Dispose();
            if (!carried || outcome.State != RequestStatus.Pending)
            {
                Leave();
            }
        }

        private void Leave() => lists.ForEach(made => made.Remove(outcome));
    }
}
