/*
 * Checks the objects that carry a game through its scenes: the single-instance ConstantObj,
 * SceneController and SoundManager, the splash screen and the sound containers. Tests step a
 * KitWorld's manual clock and read the requested scene names from Engine.Scenes.Loads, in order.
 * Time limits are probed just before and just after the expected moment.
 */
using Client.TestScenes;
using Platform;
using Platform.Audio;
using Platform.Rendering;

namespace Client.Tests.TestScenes;

/// <summary>
/// The tests reach static state, namely the Instance properties and SoundContainer.SoundFxOn, so
/// they must not overlap. xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection("Client")]
public sealed class SceneKitTests
{
    /// <summary>
    /// The state is changed on the first objects before the copies arrive, so a copy that took over
    /// or reset it would show. The second ConstantObj still answers true for itself, which shows
    /// that the flag belongs to the instance.
    /// </summary>
    [Fact]
    public void A_later_copy_of_each_single_object_destroys_itself_and_the_first_keeps_its_state()
    {
        using var world = new KitWorld();
        var constant = world.Add<ConstantObj>();
        var controller = world.Add<SceneController>(set: c => c.m_loadingSceneName = "Loading");
        var sound = world.Add<SoundManager>();
        constant.SetPlayerCanMove(false);
        controller.m_loadDelay = 4f;

        var constant2 = world.Add<ConstantObj>("later");
        var controller2 = world.Add<SceneController>("later2");
        var sound2 = world.Add<SoundManager>("later3");

        Assert.All(new[] { constant2.SceneObject, controller2.SceneObject, sound2.SceneObject }, o => Assert.True(o.IsDestroyed));
        Assert.Same(constant, ConstantObj.Instance);
        Assert.Same(controller, SceneController.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.False(constant.GetPlayerCanMove());
        Assert.True(constant2.GetPlayerCanMove());
        Assert.Equal(4f, controller.m_loadDelay);
        controller2.LoadLevel("Elsewhere");
        Assert.Empty(world.Engine.Scenes.Loads);
    }

    [Fact]
    public void The_back_key_quits_in_the_main_menu_and_elsewhere_goes_there_through_the_loading_scene()
    {
        using var world = new KitWorld();
        world.Add<ConstantObj>();
        var controller = world.Add<SceneController>(set: c => c.m_loadingSceneName = "Loading");
        // No scene has been loaded in this bare world, so the name is set by hand to make the back
        // key act as it does outside the main menu.
        world.Engine.Scenes.CurrentName = "Game";

        world.Engine.Input.PressBack();
        world.Engine.StepFrames(1);
        Assert.Equal(["Loading"], world.Engine.Scenes.Loads);
        Assert.Equal("Game", controller.m_previousScene);
        // The loading scene stays for about one second: it is still current after 0.9 seconds, and
        // the main menu follows by 1.1.
        world.Engine.StepSeconds(0.9);
        Assert.Equal("Loading", world.Engine.Scenes.CurrentName);
        world.Engine.StepSeconds(0.2);
        Assert.Equal(["Loading", "MainMenu"], world.Engine.Scenes.Loads);
        Assert.False(world.Engine.QuitRequested);

        world.Engine.Input.PressBack();
        world.Engine.StepFrames(1);
        Assert.True(world.Engine.QuitRequested);
    }

    [Fact]
    public void LoadLevel_without_a_loading_scene_only_records_the_next_scene()
    {
        using var world = new KitWorld();
        var controller = world.Add<SceneController>();
        controller.LoadLevel("Game");
        // Two seconds is longer than the loading delay in the back-key test, so a late load would
        // be noticed.
        world.Engine.StepSeconds(2);
        Assert.Equal("Game", controller.m_nextScene);
        Assert.Empty(world.Engine.Scenes.Loads);
    }

    /// <summary>
    /// The steps add up to a timeline: transparent at 1.95 seconds, opaque at 2.65 and still at
    /// 5.45, partly faded at 5.75, and the next scene requested by 6.15. The load must not come
    /// before the fade out has ended.
    /// </summary>
    [Fact]
    public void The_splash_waits_fades_in_holds_fades_out_and_loads_the_next_scene()
    {
        using var world = new KitWorld();
        var splash = world.Add<SplashScreen>("splash", s => { s.m_nextScene = "Menu"; s.SceneObject.AddComponent<Renderer>(); });
        var material = splash.GetComponent<Renderer>()!.Material;
        Assert.False(world.Engine.Cursor.Visible);

        world.Engine.StepSeconds(1.95);
        Assert.Equal(0f, material.Color.A);
        world.Engine.StepSeconds(0.7);
        Assert.Equal(1f, material.Color.A);
        world.Engine.StepSeconds(2.8);
        Assert.Equal(1f, material.Color.A);
        world.Engine.StepSeconds(0.3);
        Assert.InRange(material.Color.A, 0.01f, 0.99f);
        Assert.Empty(world.Engine.Scenes.Loads);
        world.Engine.StepSeconds(0.4);
        Assert.Equal(["Menu"], world.Engine.Scenes.Loads);
        Assert.InRange(world.Engine.Time.Time, 5.8, 6.3);
    }

    [Fact]
    public void A_splash_without_a_next_scene_fades_once_and_stays_transparent()
    {
        using var world = new KitWorld();
        var splash = world.Add<SplashScreen>("splash", s => s.SceneObject.AddComponent<Renderer>());
        // Eight seconds outlast the whole sequence of about six, so a second fade would have begun
        // by now.
        world.Engine.StepSeconds(8);
        Assert.False(splash.m_fade);
        Assert.Equal(0f, splash.GetComponent<Renderer>()!.Material.Color.A);
        Assert.Empty(world.Engine.Scenes.Loads);
    }

    [Fact]
    public void Containers_play_a_seeded_clip_and_pitch_only_while_the_sound_option_is_on()
    {
        // The option is a static delegate that outlives the test, so it is kept here and restored
        // in the finally block even when an assertion fails.
        var option = SoundContainer.SoundFxOn;
        try
        {
            SoundClip[] clips = [new("a"), new("b"), new("c")];
            // Plays one sound in a fresh world and returns the clip name joined with the pitch, or
            // null when the player is silent. A new world for each call restarts the random
            // numbers from the seed, so two calls with seed 7 must return the same string.
            string? Played(bool on, int seed, Sounds sound)
            {
                SoundContainer.SoundFxOn = () => on;
                using var world = new KitWorld(seed);
                var music = world.Add<SoundContainer>("music", c => { c.m_audioClips = clips; c.SceneObject.AddComponent<SoundPlayer>(); });
                var effect = world.Add<SoundContainer>("effect", c => { c.m_audioClips = clips; c.SceneObject.AddComponent<SoundPlayer>(); });
                var manager = world.Add<SoundManager>(set: m => { m.m_musicInGame = music; m.m_sfxEggUse = effect; });
                manager.PlaySound(true, sound, false, 0.8f, 1.2f, true);
                var player = (sound == Sounds.MUSIC_IN_GAME ? music : effect).GetComponent<SoundPlayer>()!;
                if (!player.IsPlaying)
                {
                    return null;
                }

                Assert.InRange(player.Pitch, 0.8f, 1.2f);
                return player.Clip!.Name + player.Pitch;
            }

            Assert.Null(Played(false, 7, Sounds.MUSIC_IN_GAME));
            Assert.Null(Played(false, 7, Sounds.SFX_EGG_USE));
            Assert.NotNull(Played(true, 7, Sounds.MUSIC_IN_GAME));
            Assert.Equal(Played(true, 7, Sounds.SFX_EGG_USE), Played(true, 7, Sounds.SFX_EGG_USE));
            // The manager has no container for this sound, so nothing plays although the option is
            // on.
            Assert.Null(Played(true, 7, Sounds.SFX_BIRD_SELECT));
        }
        finally
        {
            SoundContainer.SoundFxOn = option;
        }
    }

    [Fact]
    public void Music_and_effects_are_kept_in_the_preferences_and_reachability_follows_the_setting()
    {
        var settings = new Settings(environment: static _ => null);
        using var world = new KitWorld(settings: settings);
        // Stored before ConstantObj is added, so that it starts with music off. Effects have no
        // stored value and start enabled.
        world.Engine.Preferences.SetInt(ConstantObj.MusicKey, 0);
        var constant = world.Add<ConstantObj>();
        Assert.False(constant.GetMusicEnabled());
        Assert.True(constant.GetEffectsEnabled());
        Assert.True(constant.IsConnectedToInternet());
        Assert.NotEmpty(constant.GetUniqueID());

        constant.SetEffectsEnabled(false);
        settings.Set("NetworkReachability", "none");
        // The changed setting is taken up through this refresh.
        constant.RefreshCheckInternetConnection();
        Assert.False(constant.IsConnectedToInternet());

        // The second world opens the same folder while the first is still alive, so the value must
        // already have been written. The default of 1 proves that the 0 was stored. The second
        // world is disposed first and leaves the folder to its owner.
        using var again = new KitWorld(dataFolder: world.DataFolder);
        Assert.Equal(0, again.Engine.Preferences.GetInt(ConstantObj.EffectsKey, 1));
    }
}
