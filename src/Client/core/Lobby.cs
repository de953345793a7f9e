using System.Collections;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;

namespace Client.Core;

/// <summary>
/// The client's top-level state machine: from the first frame through language choice, sign-in and login to the
/// lobby (or the intro, nickname and tutorial battle of a new account), then between the lobby and a battle. One
/// routine, <see cref="FSM"/>, makes one pass at the end of every frame and does each state's entry work once.
/// </summary>
public partial class Lobby : Component, IStateSource
{
    /// <summary>The name under which the host's "state" command reports the current state.</summary>
    public const string StateName = "lobby-state";

    public LOBBYSTATE m_CurState = LOBBYSTATE.NONE;
    public EventState m_EventState = new();

    /// <summary>The current state's entry work has been done; <see cref="SetState"/> clears it.</summary>
    public bool m_StateLoop;

    /// <summary>The nickname was created in this run; the next entry into the lobby shows the first-lobby talk.</summary>
    public bool m_FirstLogin;

    private Routine? _fsm;

    /// <summary>Starts the state machine; start-up calls it once every window has run its "InitGUI".</summary>
    public void init()
    {
        if (_fsm is { IsDone: false })
        {
            Log.Warning("the lobby state machine is already running");
            return;
        }

        if (Main.m_TalkWindowManager is { } talk)
        {
            talk.LobbyStateRequested -= RequestState;
            talk.LobbyStateRequested += RequestState;
        }

        _fsm = StartRoutine(FSM());
    }

    /// <summary>Changes the state; its entry work runs at the next pass, also when it is the current state again.</summary>
    public void SetState(LOBBYSTATE _State)
    {
        // Leaving or entering a battle is where memory is worth giving back.
        if ((_State == LOBBYSTATE.LOBBY && m_CurState == LOBBYSTATE.STAGE) || (_State == LOBBYSTATE.STAGE && m_CurState == LOBBYSTATE.LOBBY))
        {
            var memory = Engine.Devices.Memory;
            memory.CollectGarbage();
            memory.FreeUnreferenced();
        }

        Log.Debug("ChangeLobbyState " + _State);
        StartTrace.Mark("lobby state " + _State);
        m_StateLoop = false;
        m_CurState = _State;
    }

    public LOBBYSTATE GetState() => m_CurState;

    /// <summary>A server button of the login window was pressed (after it chose the address).</summary>
    public void ClickLogin() => m_EventState.m_ClickLoginBtn = true;

    /// <summary>The client has no logout from the game server.</summary>
    public void LogOut()
    {
    }

    public void ExitApplication()
    {
    }

    /// <summary>One pass at the end of every frame: a state's entry work once, then its per-pass work (only the login has any).</summary>
    public IEnumerator FSM()
    {
        yield return WaitFrameEnd.Instance;
        while (true)
        {
            var state = m_CurState;
            if (NextWork() is { } work && StartRoutine(work) is { } running)
            {
                if (!running.IsDone)
                {
                    yield return running;
                }

                // Login work that ends without leaving the login must not be started again by the same press.
                if (state == LOBBYSTATE.LOGIN && m_CurState == LOBBYSTATE.LOGIN && m_EventState.m_ClickLoginBtn)
                {
                    if (running.Faulted)
                    {
                        FailLogin("the login work failed");
                    }
                    else
                    {
                        m_EventState.m_ClickLoginBtn = false;
                    }
                }
            }

            yield return WaitFrameEnd.Instance;
        }
    }

    public void ReportStates(List<KeyValuePair<string, string>> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Add(new KeyValuePair<string, string>(StateName, m_CurState.ToString()));
    }

    protected override void OnDestroyed()
    {
        if (Main.m_TalkWindowManager is { } talk)
        {
            talk.LobbyStateRequested -= RequestState;
        }
    }

    /// <summary>Runs a step that must not stop the sequence: a fault is logged and the next step follows.</summary>
    private static void Do(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Exception("lobby state machine: " + what, ex);
        }
    }

    // The work of this pass: the entry work of a state not yet entered, else the login continuation once a server button was pressed.
    private IEnumerator? NextWork()
    {
        if (m_StateLoop)
        {
            return m_CurState == LOBBYSTATE.LOGIN && m_EventState.m_ClickLoginBtn ? LoginContinuation() : null;
        }

        m_StateLoop = true;
        switch (m_CurState)
        {
            case LOBBYSTATE.NONE:
                return EnterNone();
            case LOBBYSTATE.LOGIN:
                EnterLogin();
                return null;
            case LOBBYSTATE.INTRO:
                EnterIntro();
                return null;
            case LOBBYSTATE.CREATENICKNAME:
                return EnterCreateNickName();
            case LOBBYSTATE.LOBBY:
                EnterLobby();
                return null;
            case LOBBYSTATE.STAGE:
                EnterStage();
                return null;
            default:
                return null;
        }
    }

    /// <summary>Waits for a request or other routine of another window or manager; a missing or failing one is logged and passed over.</summary>
    private IEnumerator Await(Func<IEnumerator?> start, string what)
    {
        Routine? running = null;
        try
        {
            if (start() is { } body)
            {
                running = StartRoutine(body);
            }
            else
            {
                Log.Warning("lobby state machine: " + what + " is not there; it is passed over");
            }
        }
        catch (Exception ex)
        {
            Log.Exception("lobby state machine: " + what, ex);
        }

        if (running is { IsDone: false })
        {
            yield return running;
        }
    }

    private void RequestState(string name)
    {
        if (Enum.TryParse<LOBBYSTATE>(name, ignoreCase: false, out var state) && Enum.IsDefined(state))
        {
            SetState(state);
        }
        else
        {
            Log.Warning("lobby state machine: no state named '" + name + "'");
        }
    }
}
