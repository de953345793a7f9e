/*
 * Checks playing, stopping and one-shot sounds against the engine's record of sound events. Two
 * players are loaded from a scene description, one looping and one muted with a short clip. The
 * test starts them, steps some frames and then compares both their state and the whole record in
 * order.
 */
using Platform.Audio;
using Platform.SceneDescription;

namespace Platform.Tests.Audio;

public sealed class SoundPlayerTests
{
    [Fact]
    public void Plays_are_state_and_recorded_and_one_time_clips_end_by_themselves()
    {
        using var engine = new Engine();
        // At 0.1 seconds the clip is over within the four frames stepped below, as three frames
        // already take 0.1 seconds.
        engine.Audio.AddClip("hit", lengthSeconds: 0.1);
        new SceneDescriptionLoader(engine).Load(new[]
        {
            new SceneSource("Scene/Sound.json", """
                { "objects": [
                  { "name": "Music", "components": [ { "type": "SoundPlayer", "Clip": "Lobby", "Loop": true, "Volume": 0.5 } ] },
                  { "name": "Voice", "components": [ { "type": "SoundPlayer", "Clip": "hit", "Mute": true } ] } ] }
                """),
        });
        var music = engine.Scene.Find("Music")!.GetComponent<SoundPlayer>()!;
        var voice = engine.Scene.Find("Voice")!.GetComponent<SoundPlayer>()!;

        music.Play();
        voice.Play();
        // A one-shot's volume is multiplied by the player's own: 0.5 * 0.6 = 0.3 in the record.
        music.PlayOneShot("menu_open", 0.6f);
        engine.StepFrames(4);

        Assert.True(music.IsPlaying);
        Assert.False(voice.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        // The muted voice is still recorded, with its mute flag set. Its end after 0.1 seconds
        // adds no event, so the only Stop is the explicit one at frame 4.
        Assert.Equal(
            new[]
            {
                new SoundEvent(0, SoundEventKind.Play, "Music", "Lobby", 0.5f, 1f, true, false),
                new SoundEvent(0, SoundEventKind.Play, "Voice", "hit", 1f, 1f, false, true),
                new SoundEvent(0, SoundEventKind.OneShot, "Music", "menu_open", 0.3f, 1f, false, false),
                new SoundEvent(4, SoundEventKind.Stop, "Music", "Lobby", 0.5f, 1f, true, false),
            },
            engine.Audio.Played);
    }
}
