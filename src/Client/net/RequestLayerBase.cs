using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Net;
using Platform.Routines;
using Platform.Scene;

namespace Client.Net;

using Client.Core;
using Client.Ui;

/// <summary>
/// What the three request layers share: the address and key text (from the deployment settings), the one
/// transfer in flight (seen out here when the routine that posted it is stopped), the press's requests whose routines
/// were stopped while they waited (sent here in their turn), the busy flag, the shared loading
/// panel, the road's work on this layer (entered through <see cref="RequestRoad"/>), and the reply dispatch. A layer differs only in its setting names, its layer id and so its command list.
/// Nothing here logs a request map, a form body, a reply text or a key text.
/// </summary>
public abstract class RequestLayerBase : Component
{
    /// <summary>The loading panel that every layer shows while a request is in flight.</summary>
    public const int LoadingPanelID = 8900;

    /// <summary>Scaled game time after which a reply under the time-out policy is given up.</summary>
    public const float ReplyTimeLimit = 10f;

    private static readonly WaitSeconds BusyPoll = new(0.1f);

    // A press's requests whose roads were stopped while they waited for this layer, in the order they were handed over.
    private readonly Queue<KeptRequest> _kept = new();
    private Routine? _keeper;

    /// <summary>The layer's first (for the other two layers, only) address; empty when not set.</summary>
    public string Server1 = string.Empty;

    /// <summary>The key text that decrypts this layer's replies; the main layer's also encrypts every request.</summary>
    public string tempkey = string.Empty;

    /// <summary>The address requests go to now.</summary>
    public string url = string.Empty;

    /// <summary>The last transfer started on this layer; kept after it ended, replaced by the next post.</summary>
    public HttpFormTransfer? m_www;

    public SceneObject? m_LoadingPanel;
    public bool m_InitGUI;

    /// <summary>The busy flag: set from the post of a request until its transfer has ended.</summary>
    public bool m_isSending;

    /// <summary>Which command list and reply key this layer stands for.</summary>
    public abstract RequestLayer Layer { get; }

    /// <summary>The setting that holds <see cref="Server1"/>.</summary>
    protected abstract string AddressSetting { get; }

    /// <summary>The setting that holds <see cref="tempkey"/>.</summary>
    protected abstract string KeySetting { get; }

    /// <summary>The layer of that id in the registry, or null when it is not there.</summary>
    public static RequestLayerBase? Of(RequestLayer layer) => layer switch
    {
        RequestLayer.Main => Main.m_PHPServerLayer,
        RequestLayer.ClanServerBattle => Main.m_PHPServerBattle,
        RequestLayer.FiveWin => Main.m_PHPServer5WinBattle,
        _ => null,
    };

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_LoadingPanel = UI_IDManager.FindInID<SceneObject>(LoadingPanelID);
        if (m_LoadingPanel is null)
        {
            Log.Warning("The " + Layer.DisplayName() + " request layer found no loading panel " + LoadingPanelID + ".");
        }
    }

    /// <summary>What became of the reply that <see cref="ParseDownloadData"/> read last.</summary>
    public ReplyStatus LastReplyStatus { get; private set; }

    public bool isSending() => m_isSending;

    public void SentPacket()
    {
        m_isSending = true;
        m_LoadingPanel?.SetActive(true);
    }

    public void ReceivePacket()
    {
        m_isSending = false;
        m_LoadingPanel?.SetActive(false);
    }

    /// <summary>
    /// Decrypts the last transfer's response with this layer's key text and dispatches it: the handler's result,
    /// the empty text for a built-in answer (queued here), or "0" when it cannot be read or is not listed.
    /// </summary>
    public string ParseDownloadData() => Dispatch(m_www).Result;

    /// <summary>Decrypts and dispatches that transfer's response.</summary>
    private ReplyOutcome Dispatch(HttpFormTransfer? transfer)
    {
        var outcome = ReplyDispatcher.Default.Handle(Layer, transfer?.Text, tempkey);
        LastReplyStatus = outcome.Status;
        if (outcome.Answer is { } answer)
        {
            ShowBuiltInAnswer(answer);
        }

        return outcome;
    }

    protected override void OnCreate()
    {
        ReadSettings();
        url = Server1;
    }

    /// <summary>Fills the addresses and the key text from the deployment settings; nothing of them is in the program.</summary>
    protected virtual void ReadSettings()
    {
        Server1 = Setting(AddressSetting);
        tempkey = Setting(KeySetting);
    }

    protected string Setting(string name) => Engine.Settings.Get(name) ?? string.Empty;

    private static void ShowBuiltInAnswer(BuiltInAnswer answer)
    {
        var kind = answer.QuitsApp ? GameMessageType.ExitApp : GameMessageType.NorMessage;
        if (Main.m_MessageBoxManager is { } box)
        {
            box.Add_Message(kind, answer.ResolveText(ErrorList.GetErrorText));
        }
        else
        {
            Log.Warning("Server answer '" + answer.Command + "' not shown: there is no message box.");
        }
    }

    /// <summary>
    /// The road on this layer (see <see cref="RequestRoad"/>). Once posted, the transfer's end clears the flag and the
    /// panel and dispatches the reply, whether or not the routine is still running then. A <paramref name="pressed"/>
    /// request (one a press started) is the layer's from the press on: its routine stopped while it waits for the
    /// busy layer (its row redrawn by the reply it waits behind), the layer sends it when its turn comes.
    /// </summary>
    internal IEnumerator Run(string command, Func<ServerRequest?> build, RequestPolicy policy, RequestOutcome outcome, bool pressed)
    {
        outcome.Set(RequestStatus.Pending);
        if (policy.DropWhenBusy || (Layer == RequestLayer.Main && RequestPolicy.OneShotCommands.Contains(command)))
        {
            if (isSending())
            {
                Log.Debug("Request '" + command + "' dropped: the " + Layer.DisplayName() + " layer is busy.");
                outcome.Set(RequestStatus.NotSent, "the layer was busy");
                yield break;
            }
        }
        else if (isSending())
        {
            var waited = false;
            try
            {
                do
                {
                    yield return BusyPoll;
                }
                while (isSending());

                waited = true;
            }
            finally
            {
                if (!waited && pressed)
                {
                    Keep(new KeptRequest(command, build, policy, outcome));
                }
            }
        }

        if (build() is not { } request)
        {
            outcome.Set(RequestStatus.NotSent, "no request was built");
            yield break;
        }

        // Every layer's requests are encrypted with the main layer's key text.
        var data = AES256.GetEncryptString(request);
        if (data is null)
        {
            Log.Warning("Request '" + command + "' was not sent: it could not be encrypted.");
            outcome.Set(RequestStatus.NotSent, "it could not be encrypted");
            yield break;
        }

        var transfer = Engine.Http.PostForm(url, [new KeyValuePair<string, string>(AES256.FormField, data)]);
        m_www = transfer;
        var flight = new RequestFlight(this, command, transfer, policy, outcome);
        try
        {
            flight.Begin();

            // The reply is read on a later frame than the post even when the transfer is done at once (a quick
            // loopback on a loaded machine), so it lands at the same frame and the layer is busy for that frame
            // on every run.
            do
            {
                if (!flight.Elapse())
                {
                    break;
                }

                yield return null;
            }
            while (!flight.Landed);

            flight.End();
        }
        finally
        {
            // Stopped midway (its window closed): the reply is still the server's answer to what was asked.
            if (!flight.Ended)
            {
                SeeOut(flight);
            }
        }
    }

    // The layer's object lives as long as the scene, so the flight goes on here; a layer going away lets it go.
    private void SeeOut(RequestFlight flight)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy || StartRoutine(Landing(flight)) is null)
        {
            flight.Abandon();
        }
    }

    private void Keep(KeptRequest request)
    {
        _kept.Enqueue(request);
        if (_keeper is { IsDone: false })
        {
            return;
        }

        if (IsDestroyed || !SceneObject.ActiveInHierarchy || (_keeper = StartRoutine(SendKept())) is null)
        {
            DropKept();
        }
    }

    // One after the other, each on the road as it would have gone on (waiting its turn, then seen out like any flight).
    private IEnumerator SendKept()
    {
        try
        {
            // Not inside the stop that handed it over.
            yield return null;
            while (_kept.TryDequeue(out var next))
            {
                yield return Run(next.Command, next.Build, next.Policy, next.Outcome, pressed: false);
            }
        }
        finally
        {
            DropKept();
        }
    }

    // The layer itself is going away.
    private void DropKept()
    {
        while (_kept.TryDequeue(out var request))
        {
            Log.Debug("Request '" + request.Command + "' not sent: the " + Layer.DisplayName() + " layer went away.");
            request.Outcome.Set(RequestStatus.NotSent, "the layer went away");
        }
    }

    private sealed record KeptRequest(string Command, Func<ServerRequest?> Build, RequestPolicy Policy, RequestOutcome Outcome);

    private static IEnumerator Landing(RequestFlight flight)
    {
        try
        {
            // Not inside the stop that handed it over: the next step is where the road's own would have been.
            yield return null;
            while (!flight.Landed && flight.Elapse())
            {
                yield return null;
            }

            flight.End();
        }
        finally
        {
            if (!flight.Ended)
            {
                flight.Abandon();
            }
        }
    }

    /// <summary>
    /// One posted request on its layer, from the post until its transfer has ended: the busy flag and the loading panel
    /// it holds, the game time it has waited, and what becomes of its reply. The transfer's end, not the life of the
    /// routine that posted it, frees the layer and dispatches the reply: a road stopped midway (its window closed) hands
    /// its flight to the layer, which sees it out.
    /// </summary>
    private sealed class RequestFlight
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
}
