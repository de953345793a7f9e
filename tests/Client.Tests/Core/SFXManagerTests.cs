/*
 * Plays sounds by name through the sound manager and reads back the events that the engine's audio
 * recorded. The sound table decides whether a name is music, played in a loop on the music source,
 * or a one-shot effect, and the two options can silence either kind. The second argument of
 * PlaySound overrides the option and the third sets the pitch of an effect.
 */
using Platform.Audio;

namespace Client.Tests.Core;

using Client.Core;

/// <summary>Music and effects by name under the two sound options, on the shipped scene's clips and sound table.</summary>
[Collection("Client")]
public sealed class SFXManagerTests : IDisposable
{
    private readonly CoreScene _scene = new();

    public SFXManagerTests()
    {
        _scene.LoadSoundTable();
        // Starts every test from an empty record, so that the counts cover just its own calls.
        _scene.ClearSounds();
    }

    private SFXManager Sound => _scene.Sound;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Music_asked_for_twice_starts_once_and_again_after_it_was_switched_off()
    {
        Sound.PlaySound("Lobby", false, 1f);
        Sound.PlaySound("Lobby", false, 1f);
        var play = Assert.Single(Events());
        Assert.Equal((SoundEventKind.Play, "Lobby", 0.6f, true), (play.Kind, play.ClipName, play.Volume, play.Loop));
        Assert.True(Sound.m_BGMAudioAource!.IsPlaying);

        // Switching off ends the playing piece, so the same name counts as new and starts a second
        // time.
        Sound.ActiveBGM(false);
        Sound.PlaySound("Lobby", false, 1f);
        Assert.Equal(["Lobby", "Lobby"], _scene.Sounds);

        // A new piece replaces the playing one.
        Sound.PlaySound("Battle", false, 1f);
        // "Battle" is answered with one of five numbered clips, so the test accepts any of them.
        Assert.Matches("^Battle0[1-5]$", Sound.m_BGMAudioAource.Clip!.Name);
        Assert.Equal(3, _scene.Sounds.Count);
    }

    [Fact]
    public void With_music_off_nothing_plays_until_the_options_switch_it_on()
    {
        SetOption(OptionTypeIndex.BGM, false);
        Sound.PlaySound("Lobby", false, 1f);
        Assert.Empty(_scene.Sounds);

        Sound.PlaySound("Battle04", true, 1f);
        Assert.Equal(["Battle04"], _scene.Sounds);
        // Silent for now because the option is off, yet this is the piece that starts when the
        // option comes on, and not "Battle04".
        Sound.PlaySound("Lobby", false, 1f);

        var options = _scene.Options;
        options.OpenWindow();
        _scene.Client.Touch(OptionWindow.FirstOptionLineID + (int)OptionTypeIndex.BGM);
        _scene.Client.Touch(5301);
        Assert.Equal(["Battle04", "Lobby"], _scene.Sounds);
        Assert.True(Sound.m_BGMAudioAource!.IsPlaying);
    }

    [Fact]
    public void With_effects_off_only_a_caller_that_ignores_the_option_is_heard()
    {
        SetOption(OptionTypeIndex.SoundFx, false);
        Sound.PlaySound("menu_open", false, 1f);
        Assert.Empty(_scene.Sounds);

        Sound.PlaySound("menu_open", true, 1.5f);
        var effect = Assert.Single(Events());
        Assert.Equal((SoundEventKind.OneShot, "menu_open", SFXManager.EffectVolume, 1.5f), (effect.Kind, effect.ClipName, effect.Volume, effect.Pitch));
    }

    [Fact]
    public void A_clip_without_a_table_row_plays_as_an_effect_and_an_unknown_name_plays_nothing()
    {
        // Without rows nothing marks "Lobby" as music, so it goes out as a one-shot and the music
        // source stays idle.
        _scene.Tables.m_SDT = [];
        Sound.PlaySound("Lobby", false, 1f);
        // Passing true rules out the option as the cause of the silence; the name itself matches
        // no clip.
        Sound.PlaySound("no_such_sound", true, 1f);
        var effect = Assert.Single(Events());
        Assert.Equal((SoundEventKind.OneShot, "Lobby"), (effect.Kind, effect.ClipName));
        Assert.False(Sound.m_BGMAudioAource!.IsPlaying);
    }

    private static void SetOption(OptionTypeIndex option, bool on) =>
        Main.m_OptionWindow!.m_OptionLines[(int)option]!.SetIntValue(on ? 1 : 0);

    /// <summary>
    /// Stop events are left out because replacing or ending music may add them between the plays
    /// being counted.
    /// </summary>
    private List<SoundEvent> Events() => [.. _scene.Engine.Audio.Played.Where(e => e.Kind != SoundEventKind.Stop)];
}
