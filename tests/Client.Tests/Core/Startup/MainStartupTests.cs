/*
 * Checks the start-up of the client's central object: how the static Main registry is filled from
 * the scene, which device settings are applied and how the cameras fit the screen. Most tests
 * start the shipped scene and run frames, because the start-up work is done in them. One test
 * builds a tiny scene by hand and calls the registry's fill step directly. The last two follow the
 * server clock, the pause and the state machine after start-up.
 */
using System.Reflection;
using Platform;
using Platform.Devices;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The registry's start-up step on the shipped scene, the server clock of its frame step and the pause notification.</summary>
[Collection("Client")]
public sealed class MainStartupTests
{
    [Fact]
    public void Start_up_fills_all_172_registry_entries_from_below_main_initialises_every_window_and_starts_the_machine()
    {
        using var client = new ClientScene();
        client.Frames();

        Assert.Equal(172, MainRegistry.Count);
        var main = client.Engine.Scene.Find("Main")!;
        // Inactive objects are included because registry entries may sit on objects that are
        // switched off.
        var below = main.GetComponentsInChildren<Component>(includeInactive: true);
        // Only the static fields that the registry names are checked; other public statics of Main
        // may be empty.
        foreach (var field in typeof(Main).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => MainRegistry.Names.Contains(f.Name)))
        {
            var value = field.GetValue(null);
            Assert.True(value is not null, "Main." + field.Name + " is empty");
            // A value that is not null could be left in the static field by an earlier test, so it
            // must also belong to this scene.
            Assert.Contains((Component)value, below);
        }

        Assert.DoesNotContain(client.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.StartsWith("registry:", StringComparison.Ordinal));
        Assert.All(client.Engine.Scene.FindAll<GameWindow>(), w => Assert.True(w.m_InitGUI, w.GetType().Name + " did not run InitGUI"));
        Assert.True(UI_IDManager.m_Init);
        Assert.Equal(LOBBYSTATE.LOGIN, Main.m_Lobby!.GetState());

        var devices = client.Engine.Devices;
        Assert.Equal((DisplaySettings.NeverSleep, 30, 0, 0), (devices.Display.SleepTimeout, devices.Display.TargetFrameRate, devices.Display.VerticalSyncCount, devices.Display.QualityLevel));
        Assert.Equal(1, devices.Memory.FreeCount);
        Assert.True(devices.Analytics.IsReporting);
        Assert.Equal(1, devices.Count(Analytics.Service, "send"));
    }

    [Fact]
    public void An_entry_takes_its_scene_set_reference_else_the_first_component_of_its_type_below_main_else_stays_empty()
    {
        var log = new CapturingLogSink();
        using var engine = new Engine(new EngineOptions { LogSink = log });
        var root = engine.Scene.CreateObject("Main");
        var main = new Main();
        root.AddComponent(main);
        // Comes first below the root and would be taken by type, so the test can tell that the
        // reference set on main wins.
        var first = engine.Scene.CreateObject("Data", root, active: false).AddComponent<UserData>();
        var chosen = engine.Scene.CreateObject("Other data", root).AddComponent<UserData>();
        // Lies under an inactive group, to show that the search by type goes through switched-off
        // parents.
        var heroes = engine.Scene.CreateObject("Heroes", engine.Scene.CreateObject("Hidden group", root, active: false)).AddComponent<CharacterManager>();
        main.temp_UserData = chosen;
        // A stale value with no matching component in the scene: filling must reset it to null,
        // not keep it.
        Main.m_Stage = new Stage();

        var empty = MainRegistry.Fill(main);

        Assert.Same(chosen, Main.m_UserData);
        Assert.NotSame(first, Main.m_UserData);
        Assert.Same(heroes, Main.m_CharacterManager);
        Assert.Null(Main.m_Stage);
        // Fill returns the number of entries left empty. User data and heroes are found, so 172
        // entries give 170.
        Assert.Equal(MainRegistry.Count - 2, empty);
        Assert.Contains("registry: no Stage below \"Main\"; Main.m_Stage stays empty", log.Messages);
    }

    [Theory]
    [InlineData(1024, 768, "narrow")]
    [InlineData(1500, 1000, "middle")]
    [InlineData(1340, 1000, "middle")]
    [InlineData(1600, 1000, null)]
    [InlineData(1920, 1080, null)]
    public void Screens_narrower_than_3_to_2_are_letterboxed_in_two_bands(int width, int height, string? band)
    {
        using var client = new ClientScene();
        client.Engine.Screen.SetSize(width, height);
        var main = client.Engine.Scene.Find("Main")!.GetComponent<Main>()!;
        // Read before any frame runs, since wide screens must keep exactly this viewport.
        var scene = main.MainCamera!.Viewport;
        client.Frames();

        // 1024x768 is about 1.333 and narrow, while 1340x1000 at 1.34 is already middle; 1.5 is
        // still middle and 1.6 is left alone. The narrow band leaves 0.1 of the height free at top
        // and bottom (0.1 + 0.8 + 0.1), the middle one 0.05.
        var expected = band switch
        {
            "narrow" => new ViewportRect(0f, 0.1f, 1f, 0.8f),
            "middle" => new ViewportRect(0f, 0.05f, 1f, 0.9f),
            _ => scene,
        };
        Assert.Equal(expected, main.MainCamera.Viewport);
        Assert.Equal(expected, main.BattleCamera!.Viewport);
        // The extra camera is switched on only together with the bands.
        Assert.Equal(band is not null, main.EmptyCamera!.ActiveSelf);
    }

    [Fact]
    public void The_server_clock_runs_on_by_local_time_and_a_pause_opens_the_pause_window_only_in_a_battle()
    {
        using var client = new ClientScene();
        client.Frames();
        Main.m_ServerTime = 1_000_000;
        // The clock adds the local time passed since this mark. Thirty frames make one second
        // here, hence 1,000,001.
        Main.m_LastCheckTime = client.Engine.Clock.LocalNow;
        client.Frames(30);
        Assert.Equal(1_000_001, Main.m_ServerTime, precision: 6);

        client.Engine.SetPaused(true);
        // A pause on the login screen opens nothing; the same pause after the switch to STAGE
        // does.
        client.Engine.SetPaused(false);
        Assert.False(Main.m_PauseWindow!.m_isVisible);

        Main.m_Lobby!.SetState(LOBBYSTATE.STAGE);
        client.Frames();
        client.Engine.SetPaused(true);
        Assert.True(Main.m_PauseWindow.m_isVisible);
    }

    [Fact]
    public void Lobby_and_battle_switches_give_memory_back_and_the_state_is_reported()
    {
        using var client = new ClientScene();
        client.Frames();
        var memory = client.Engine.Devices.Memory;
        var lobby = Main.m_Lobby!;
        lobby.SetState(LOBBYSTATE.LOBBY);
        lobby.SetState(LOBBYSTATE.LOBBY);
        // Counted after LOBBY was set twice, so entering the lobby is not part of the sum. The
        // switch to STAGE and the one back add one collection each.
        var collected = memory.CollectCount;
        lobby.SetState(LOBBYSTATE.STAGE);
        lobby.SetState(LOBBYSTATE.LOBBY);
        Assert.Equal(collected + 2, memory.CollectCount);
        Assert.True(client.Logged("ChangeLobbyState STAGE"));

        var states = new List<KeyValuePair<string, string>>();
        foreach (var source in client.Engine.Scene.FindAll<IStateSource>())
        {
            source.ReportStates(states);
        }

        Assert.Contains(new KeyValuePair<string, string>("lobby-state", "LOBBY"), states);
    }
}
