using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Net;
using Platform.Routines;
using Platform.Scene;

namespace Client;

/// <summary>
/// What the three request layers share: the address and key text (from the deployment settings), the one
/// transfer in flight, the busy flag, the shared loading panel, the request road in its variants, and the
/// reply dispatch. A layer differs only in its setting names, its layer id and so its command list.
/// Nothing here logs a request map, a form body, a reply text or a key text.
/// </summary>
public abstract class RequestLayerBase : Component
{
    /// <summary>The loading panel that every layer shows while a request is in flight.</summary>
    public const int LoadingPanelID = 8900;

    /// <summary>Scaled game time after which the time-out variant gives a reply up.</summary>
    public const float ReplyTimeLimit = 10f;

    private static readonly WaitSeconds BusyPoll = new(0.1f);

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

    /// <summary>
    /// The road of a map built by its caller, on the layer the map names (<see cref="ServerRequest.Layer"/>);
    /// a layer missing from the registry gives one log line and a routine that ends at once.
    /// </summary>
    public static IEnumerator Send(ServerRequest request, RequestVariant variant = RequestVariant.Ordinary)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Of(request.Layer) is { } layer)
        {
            return layer.Road(request, variant);
        }

        Log.Warning("Request '" + request.Command + "' was not sent: the " + NameOf(request.Layer) + " layer is not running.");
        return Nothing();
    }

    /// <summary>A map that starts as every request does: "select" and the player's "UserID", for this layer.</summary>
    public ServerRequest Create(string command) => ServerRequest.Create(command, Main.m_UserData?.m_UserInfo.m_ID, Layer);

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
            Log.Warning("The " + NameOf(Layer) + " request layer found no loading panel " + LoadingPanelID + ".");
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
    public string ParseDownloadData()
    {
        var outcome = ReplyDispatcher.Default.Handle(Layer, m_www?.Text, tempkey);
        LastReplyStatus = outcome.Status;
        if (outcome.Answer is { } answer)
        {
            ShowBuiltInAnswer(answer);
        }

        return outcome.Result;
    }

    /// <summary>The request road for a map built by the caller.</summary>
    public IEnumerator Road(ServerRequest request, RequestVariant variant = RequestVariant.Ordinary)
    {
        ArgumentNullException.ThrowIfNull(request);
        return Run(request.Command ?? "?", request, null, variant);
    }

    /// <summary>
    /// The request road for a map built once the layer is free, right before it is encrypted (so it reads the
    /// state of that moment); a null map sends nothing.
    /// </summary>
    public IEnumerator Road(string command, Func<ServerRequest?> build, RequestVariant variant = RequestVariant.Ordinary)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(build);
        return Run(command, null, build, variant);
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

    private static string NameOf(RequestLayer layer) => layer switch
    {
        RequestLayer.Main => "main",
        RequestLayer.ClanServerBattle => "clan server battle",
        RequestLayer.FiveWin => "five-win",
        _ => "unknown",
    };

    private static IEnumerator Nothing()
    {
        yield break;
    }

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

    // The toggles would otherwise start the next summon at once and fail again.
    private static void SwitchOffAutoSummon()
    {
        Main.m_SpecialSummonWindow?.m_AutoSummonToggle?.Set(false);
        Main.m_SummonWindowManager?.m_AutoSummonToggle?.Set(false);
    }

    private IEnumerator Run(string command, ServerRequest? request, Func<ServerRequest?>? build, RequestVariant variant)
    {
        if (variant == RequestVariant.OneShot)
        {
            if (isSending())
            {
                Log.Debug("Request '" + command + "' dropped: the " + NameOf(Layer) + " layer is busy.");
                yield break;
            }
        }
        else
        {
            while (isSending())
            {
                yield return BusyPoll;
            }
        }

        request ??= build!();
        if (request is null)
        {
            yield break;
        }

        // Every layer's requests are encrypted with the main layer's key text.
        var data = AES256.GetEncryptString(
            request,
            Main.m_UserData?.m_UserInfo.m_ID,
            Main.m_UserData?.iLoginKey ?? -1,
            Main.m_PHPServerLayer?.tempkey);
        if (data is null)
        {
            Log.Warning("Request '" + command + "' was not sent: it could not be encrypted.");
            yield break;
        }

        var transfer = Engine.Http.PostForm(url, [new KeyValuePair<string, string>(AES256.FormField, data)]);
        m_www = transfer;
        var quiet = variant == RequestVariant.Background;
        var elapsed = 0f;

        // The flag and the panel are cleared however the wait ends: a reply, a time-out, an error or a stop.
        try
        {
            if (quiet)
            {
                m_isSending = true;
            }
            else
            {
                SentPacket();
            }

            while (!transfer.IsDone)
            {
                if (variant == RequestVariant.TimeOut)
                {
                    elapsed += Engine.Time.DeltaTime;
                    if (elapsed > ReplyTimeLimit)
                    {
                        break;
                    }
                }

                yield return null;
            }
        }
        finally
        {
            if (quiet)
            {
                m_isSending = false;
            }
            else
            {
                ReceivePacket();
            }
        }

        if (variant == RequestVariant.TimeOut)
        {
            Log.Debug("Request '" + command + "': " + elapsed.ToString("0.00", CultureInfo.InvariantCulture) + " s.");
            if (elapsed >= ReplyTimeLimit)
            {
                Log.Warning("Request '" + command + "' given up: no reply within " + ReplyTimeLimit.ToString(CultureInfo.InvariantCulture) + " s.");
                yield break;
            }
        }

        if (transfer.Error is { } error)
        {
            Log.Warning("Request '" + command + "' on the " + NameOf(Layer) + " layer failed in transport: " + error + ".");
            if (variant == RequestVariant.TimeOut)
            {
                yield break;
            }

            if (variant == RequestVariant.ErrorAware)
            {
                SwitchOffAutoSummon();
                yield break;
            }
        }

        if (variant is RequestVariant.NoDispatch or RequestVariant.StartUp)
        {
            yield break;
        }

        _ = ParseDownloadData();
    }
}
