/*
 * Checks three small engine services: saved preferences, network reachability and key presses,
 * along with the removal of a component. The preferences test runs two engines one after the other
 * on the same temporary folder, with a damaged file in between. The other tests need no files.
 */
using Platform.Devices;
using Platform.Logging;
using Platform.Rendering;
using Platform.Time;

namespace Platform.Tests.Core;

public sealed class KitServicesTests
{
    [Fact]
    public void Preferences_persist_skip_bad_lines_and_delete_all()
    {
        // A new name for each run keeps parallel or broken-off runs from reading each other's
        // file.
        var folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new CapturingLogSink();
            using (var engine = new Engine(new EngineOptions { PersistentDataPath = folder, LogSink = log }))
            {
                engine.Preferences.SetInt("Music", 0);
                // The file holds name=value lines, so a name with an equals sign could not be read
                // back and is not stored.
                engine.Preferences.SetInt("bad=name", 3);
                Assert.False(engine.Preferences.HasKey("bad=name"));
            }

            // Written only after the first engine is disposed. One line has no equals sign, the
            // other a value that is no int.
            File.AppendAllText(Path.Combine(folder, "preferences.txt"), "garbage\nEffects=x\n");
            using (var engine = new Engine(new EngineOptions { PersistentDataPath = folder, LogSink = log }))
            {
                engine.MakeCurrent();
                // Music keeps its stored 0 although the default asked for is 1, which proves it
                // was read from the file. Effects=x falls back to the default.
                Assert.Equal((0, 1), (engine.Preferences.GetInt("Music", 1), engine.Preferences.GetInt("Effects", 1)));
                Assert.True(log.Contains("'garbage' is not a preference"));
                engine.Preferences.DeleteAll();
                Assert.Equal(1, engine.Preferences.GetInt("Music", 1));
            }
        }
        finally
        {
            // Runs even when an assertion fails, and after the engines' using blocks have ended.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("none", NetworkReachability.NotReachable)]
    [InlineData("carrier", NetworkReachability.ViaCarrierDataNetwork)]
    [InlineData("local", NetworkReachability.ViaLocalAreaNetwork)]
    [InlineData("wifi?", NetworkReachability.ViaLocalAreaNetwork)]
    public void Reachability_reads_its_setting_at_each_ask(string value, NetworkReachability expected)
    {
        var settings = new Settings(environment: static _ => null);
        var reach = new Reachability(settings);
        // With no setting the answer is the local network, and an unknown word such as "wifi?"
        // gives the same. The setting is changed on the same object afterwards, so a value kept
        // from this first ask would fail the test.
        Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, reach.Current);
        settings.Set(Reachability.Setting, value);
        Assert.Equal(expected, reach.Current);
    }

    [Fact]
    public void A_key_is_down_for_one_frame_and_a_removed_component_is_destroyed_and_gone()
    {
        using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
        engine.MakeCurrent();
        var obj = engine.Scene.CreateObject("button");
        var collider = obj.AddComponent<BoxCollider>();
        var renderer = obj.AddComponent<Renderer>();
        engine.Input.PressKey("F");
        // Pressed as "F" and asked as "f": key names are compared without regard to case. The
        // press counts until the next frame step ends it.
        Assert.True(engine.Input.GetKeyDown("f"));
        engine.StepFrames(1);
        Assert.False(engine.Input.GetKeyDown("F"));

        // Removing one component must leave its neighbour and the object itself alive.
        obj.RemoveComponent(collider);
        Assert.True(collider.IsDestroyed);
        Assert.Null(obj.GetComponent<BoxCollider>());
        Assert.Same(renderer, obj.GetComponent<Renderer>());
        Assert.False(obj.IsDestroyed);
    }
}
