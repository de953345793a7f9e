using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Routines;

namespace Client.Core;

using Client.Net;
using Client.Ui;

// From the first frame to the end of the login: language, game-services sign-in, texts, the login request, the
// tables, the server's state and the first data requests, each awaited before the next.
public partial class Lobby
{
    /// <summary>The client's own bundle version; a server that accepts only newer ones demands an update.</summary>
    public const float BundleVersion = 111f;

    /// <summary>The message text of the update box.</summary>
    public const int UpdateText = 203;

    public const string ErrorListResource = "GameTable/ErrorList";
    public const string LoginMusic = "Battle04";

    /// <summary>The accepted login's account has no nickname yet: the intro follows instead of the lobby.</summary>
    public bool ShowIntro;

    /// <summary>The maintenance text queued at the last login, or null when the server was open.</summary>
    public string? m_MaintenanceText;

    /// <summary>The update text queued at the last login, or null when this version was accepted.</summary>
    public string? m_UpdateText;

    /// <summary>Whether a server that accepts bundle versions from <paramref name="limit"/> on demands an update of this client.</summary>
    public static bool DemandsUpdate(string? limit)
    {
        if (limit is null)
        {
            return false;
        }

        if (!float.TryParse(limit, NumberStyles.Float, CultureInfo.InvariantCulture, out var version) || !float.IsFinite(version))
        {
            // Not a number the server would send; refusing every player for it would be worse than letting this one in.
            Log.Warning("login: the lowest accepted bundle version is not a number; this client's version is taken as accepted");
            return false;
        }

        return version > BundleVersion;
    }

    private static void Queue(GameMessageType kind, string text)
    {
        if (Main.m_MessageBoxManager is { } box)
        {
            box.Add_Message(kind, text);
        }
        else
        {
            Log.Warning("lobby state machine: no message box for a " + kind + " box");
        }
    }

    private IEnumerator EnterNone()
    {
        Do("backdrop text", static () => Main.m_LobbyBGWindow?.SetLoadingText(string.Empty));
        SetState(LOBBYSTATE.LOGIN);
        Do("language file", static () => Main.m_SelectLanguage?.LoadLanguageFile());
        if (Main.m_UserData is { m_SelectedLanguageIndex: -1 } && Main.m_SelectLanguage is { } language)
        {
            Do("language window", language.OpenWindow);
            yield return Await(language.courtnSelectLanguage, "the language choice");
        }

        Do("game-services sign-in", static () =>
        {
            if (Main.m_LoginWindow is { } login)
            {
                login.GoogleLogin();
            }
            else
            {
                Log.Error("lobby state machine: there is no login window; the client cannot sign in");
            }
        });
        Do("message texts", static () => ErrorList.Load_ErrorListFile(ErrorListResource));
        Do("static labels", static () => Main.m_OptionWindow?.InitVoidDefaultText());
    }

    private void EnterLogin()
    {
        Do("login music", static () => Main.m_SFXManager?.PlaySound(LoginMusic, false, 1f));
        Do("title backdrop", static () => Main.m_LobbyBGWindow?.OpenWindow());
        m_EventState.m_ClickLoginBtn = false;
    }

    private IEnumerator LoginContinuation()
    {
        Do("login window", static () => Main.m_LoginWindow?.CloseWindow());
        Do("backdrop text", static () => Main.m_LobbyBGWindow?.SetLoadingText(FixedTexts.LoggingIn));
        if (Main.m_PHPServerLayer is not { } layer)
        {
            FailLogin("there is no main request layer");
            yield break;
        }

        var outcome = new RequestOutcome();
        Routine? request = null;
        Do("login request", () => request = StartRoutine(layer.REQ_Login(outcome)));

        // The tables the login's answer is followed by are read on workers while the reply is on its way.
        Do("game tables begun", static () => Main.m_GameTableManager?.BeginGameTables());
        if (request is { IsDone: false })
        {
            yield return request;
        }

        if (WhyLoginFailed(request, outcome) is { } why)
        {
            FailLogin(why);
            yield break;
        }

        if (!LoadTables())
        {
            yield break;
        }

        CheckServerState();
        var user = Main.m_UserData?.m_UserInfo;
        ShowIntro = user is { m_NickName: "" };
        if (user is { m_MyClanIndex: not -1 })
        {
            yield return Await(static () => Main.m_Clan_MyClanInfo_Window?.REQ_myclaninfo(), "the clan info request");
        }

        Do("equipment buffs", static () => Main.m_BattleManager?.SetArtifactState(true, 0, Main.m_UserData?.m_EquipHaveStateServerData));
        yield return Await(static () => Main.m_CharacterManager?.REQ_GetCharInven(), "the hero inventory request");
        Do("login state texts", static () => Main.m_UserData?.InitServerData());
        yield return Await(static () => Main.m_MailBoxWindow?.REQ_GetMailList(), "the mail list request");
        yield return Await(static () => Main.m_FarmWindow?.REQ_getfarminfo(), "the farm info request");
        SetState(ShowIntro ? LOBBYSTATE.INTRO : LOBBYSTATE.LOBBY);
    }

    /// <summary>Null when the login was accepted, else why not.</summary>
    private static string? WhyLoginFailed(Routine? request, RequestOutcome outcome)
    {
        if (request is null || request.Faulted)
        {
            return "the login request did not run to its end";
        }

        return outcome.State switch
        {
            RequestStatus.Replied => outcome.Reply?.Status switch
            {
                ReplyStatus.Undecryptable => "the login reply could not be decrypted",
                ReplyStatus.Unframed => "the login reply is not framed as a reply",
                ReplyStatus.NotListed => "the login reply answers a command this layer does not list",
                ReplyStatus.NotHandledYet or ReplyStatus.HandlerFailed => "the login reply could not be handled",
                ReplyStatus.BuiltIn => "the server answered with a notice",
                _ when outcome.Result == "1" => null,
                _ when outcome.Reply?.Reply?.Result == "1" => "the login reply was refused (" + (Main.m_PHPServerLayer?.LoginRefusal ?? "it does not read") + ")",
                _ => "the server answered \"" + outcome.Result + "\"",
            },
            RequestStatus.TransportError => "the login transfer failed",
            RequestStatus.NotSent => "the login request was not sent",
            _ => "the login request ended " + outcome.State,
        };
    }

    /// <summary>The login did not succeed: the sign-in page opens again and the next server button starts over.</summary>
    private void FailLogin(string why)
    {
        Log.Warning("login failed: " + why + "; the sign-in page opens again");
        m_EventState.m_ClickLoginBtn = false;
        Do("login window", static () => Main.m_LoginWindow?.OpenWindow(false));
    }

    // Without the tables nothing after the login can work; the player is told and the box quits.
    private static bool LoadTables()
    {
        var loaded = false;
        Do("game tables", () => loaded = Main.m_GameTableManager?.LoadGameTable() == true);
        if (loaded)
        {
            return true;
        }

        Log.Error("start-up stopped: the game tables could not be loaded");
        Do("backdrop text", static () => Main.m_LobbyBGWindow?.SetLoadingText(string.Empty));
        Queue(GameMessageType.ExitApp, FixedTexts.GameDataNotLoaded);
        return false;
    }

    // Maintenance and version only queue their boxes; the start-up goes on behind them.
    private void CheckServerState()
    {
        m_MaintenanceText = null;
        m_UpdateText = null;
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        var server = data.m_MaintenanceStruct;
        if (server.ServerState == 1)
        {
            var messages = server.MaintenanceMessage;
            var language = data.m_SelectedLanguageIndex;
            m_MaintenanceText = (uint)language < (uint)messages.Length ? messages[language] ?? string.Empty : string.Empty;
            Queue(GameMessageType.ExitApp, m_MaintenanceText);
        }

        if (DemandsUpdate(server.LimitEnterBundleVersion))
        {
            m_UpdateText = ErrorList.GetErrorText(UpdateText);
            Queue(GameMessageType.UpdateApp, m_UpdateText);
            Main.m_MustUpdate = true;
        }
    }
}
