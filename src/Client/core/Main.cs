using Platform;
using Platform.Devices;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// The registry: one static reference per manager and window of the client, filled once at start-up. The
/// component also starts the client, keeps the server clock running every frame and answers the back key.
/// </summary>
public partial class Main : Component
{
    public const int TargetFrameRate = 30;

    public static FileIO? m_FileIO;
    public static Core.Lobby? m_Lobby;
    public static AnalyticsClient? m_Analytics;
    public static FullScreenModeSwitch? m_FullScreenMode;

    /// <summary>The server's clock in seconds, advanced every frame by the local elapsed time.</summary>
    public static double m_ServerTime;

    /// <summary>The local time of the previous frame step; starts at the zero date-time.</summary>
    public static DateTime m_LastCheckTime;

    /// <summary>Set when the server demands a newer client; the back key is ignored from then on.</summary>
    public static bool m_MustUpdate;

    public Camera? MainCamera;
    public Camera? BattleCamera;

    /// <summary>Shown only while the picture is letterboxed.</summary>
    public SceneObject? EmptyCamera;

    /// <summary>The start-up step, once, when the scene has been loaded.</summary>
    protected override void OnFirstStart()
    {
        var devices = Engine.Devices;
        devices.Memory.FreeUnreferenced();
        ApplyLetterbox(Engine.Screen);

        var display = devices.Display;
        display.SleepTimeout = DisplaySettings.NeverSleep;
        display.TargetFrameRate = TargetFrameRate;
        display.VerticalSyncCount = 0;
        display.QualityLevel = 0;

        StartTrace.Mark("main start");
        FillRegistry();
        StartTrace.Mark("registry filled");
        InitWindows();
        StartTrace.Mark("windows bound");
        if (m_Lobby is { } lobby)
        {
            lobby.init();
        }
        else
        {
            Log.Error("start-up: there is no Lobby below \"Main\"; the client cannot start");
        }

        m_Analytics?.StartReporting();
        StartTrace.Mark("main started");
    }

    /// <summary>The registry from this scene, with the first values of a run (an earlier engine in the process leaves nothing behind).</summary>
    public void FillRegistry()
    {
        m_ServerTime = 0;
        m_LastCheckTime = default;
        m_MustUpdate = false;
        MainRegistry.Fill(this);
        Engine.Ui.PressGuard = new PressGuard();
    }

    /// <summary>Builds the widget ids and lets every window below "Main" find its widgets.</summary>
    public void InitWindows()
    {
        UI_IDManager.Init();
        StartTrace.Mark("widget ids built");
        Engine.BroadcastByName(SceneObject, "InitGUI");
    }

    /// <summary>The frame step: the server clock moves on by the local time since the last step, then the back key.</summary>
    protected override void OnFrame()
    {
        var clock = Engine.Clock;
        m_ServerTime += (clock.LocalNow - m_LastCheckTime).TotalSeconds;
        m_LastCheckTime = clock.LocalNow;
        if (Engine.Input.BackKeyDown && !m_MustUpdate)
        {
            BackKey.Press();
        }
    }

    /// <summary>Sent to the background during a battle: the battle pauses. Nothing else happens on pause or resume.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && m_Lobby?.GetState() == LOBBYSTATE.STAGE)
        {
            m_PauseWindow?.OpenWindow();
        }
    }

    private void ApplyLetterbox(Screen screen)
    {
        EmptyCamera?.SetActive(false);
        if (Letterbox.For(screen.Width, screen.Height) is not { } viewport)
        {
            return;
        }

        MainCamera?.Viewport = viewport;
        BattleCamera?.Viewport = viewport;
        EmptyCamera?.SetActive(true);
    }
}
