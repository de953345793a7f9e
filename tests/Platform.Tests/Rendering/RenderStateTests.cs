/*
 * Covers the state that animators, particle systems, renderers and colours keep over time.
 * NewFigure pairs an animator with an EventRecorder on the same object, so that events named in
 * the state text end up in a list the tests can read. Time moves only through StepFrames, and the
 * expected numbers follow from thirty frames to the second. Animator state text has the form of a
 * name, a length in seconds, and options or events with their times.
 */
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class RenderStateTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    private (Animator Animator, EventRecorder Recorder) NewFigure(string states)
    {
        var obj = _engine.Scene.CreateObject("Figure");
        var recorder = obj.AddComponent<EventRecorder>();
        // The states are set before the animator is attached, and the first of them is current as
        // soon as it is.
        var animator = new Animator { States = states };
        obj.AddComponent(animator);
        return (animator, recorder);
    }

    [Fact]
    public void An_animator_fires_its_events_on_time_and_goes_on_to_the_next_state()
    {
        var (animator, recorder) = NewFigure("idle 1 loop; attack01 0.2 next=idle AttackEvent@0.1 AttackEndEvent@0.2");
        Assert.Equal("idle", animator.CurrentStateName);

        _engine.StepFrames(1);
        // Played at frame 1, the state fires at 0.1 s or three frames later, frame 4, and ends at
        // 0.2 s, frame 7.
        animator.PlayFromStart("attack01");
        _engine.StepFrames(6);

        Assert.Equal(new[] { "attack@4", "end@7" }, recorder.Events);
        Assert.Equal("idle", animator.CurrentStateName);

        animator.Play("idle");
        Assert.Equal(3, animator.PlayCount);
        // Forty-five frames are 1.5 s of a one-second loop: one full pass, and a normalized time
        // that runs on past 1 instead of wrapping.
        _engine.StepFrames(45);
        Assert.Equal(1, animator.PassCount);
        Assert.InRange(animator.NormalizedTime, 1.49f, 1.51f);
    }

    [Fact]
    public void Events_stop_while_the_figure_is_inactive_and_it_starts_over_when_shown()
    {
        var (animator, recorder) = NewFigure("walk 0.1 loop Say(step)@0; die 0.5 trigger=Die");
        // An event at time zero fires on the first step; the loop is three frames long, so it has
        // fired once.
        _engine.StepFrames(1);
        Assert.Equal(new[] { "say:step" }, recorder.Events);

        animator.SceneObject.SetActive(false);
        _engine.StepFrames(30);
        Assert.Single(recorder.Events);

        animator.SceneObject.SetActive(true);
        animator.SetTrigger("Die");
        // The trigger switches state at once, with no frame stepped in between.
        Assert.Equal("die", animator.CurrentStateName);
        // No state answers to this trigger, so it stays set.
        animator.SetTrigger("Jump");
        Assert.True(animator.IsTriggerSet("Jump"));

        // A name missing from the state text still becomes the current state, and stepping it does
        // not throw.
        animator.PlayFromStart("unknown pose");
        _engine.StepFrames(3);
        Assert.Equal("unknown pose", animator.CurrentStateName);
        Assert.Throws<FormatException>(() => new Animator { States = "bad 1 NoTime@" });
    }

    [Fact]
    public void A_one_shot_particle_effect_stops_after_its_duration()
    {
        // Created inactive so that loop and duration are set before activation starts the effect.
        var obj = _engine.Scene.CreateObject("Burst", active: false);
        var renderer = obj.AddComponent<Renderer>();
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.Duration = 0.5f;
        Assert.False(particles.IsPlaying);

        obj.SetActive(true);
        Assert.True(particles.IsPlaying);
        Assert.Same(renderer, particles.Renderer);
        // Half a second is fifteen frames, so sixteen go just past the end.
        _engine.StepFrames(16);
        Assert.False(particles.IsPlaying);

        particles.Play();
        Assert.True(particles.IsPlaying);
        particles.Stop();
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void Sorting_layers_and_materials_stay_with_their_renderer()
    {
        var obj = _engine.Scene.CreateObject("Part");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var shared = new Material("Hero");
        renderer.SharedMaterial = shared;

        renderer.SortingLayerName = "Effect";
        Assert.Equal(1, renderer.SortingLayerId);
        renderer.SortingLayerId = 0;
        Assert.Equal("Default", renderer.SortingLayerName);

        // Material gives this renderer its own instance, so the shared one keeps its default
        // queue.
        renderer.Material.RenderQueue = 3001;
        Assert.Equal(Material.DefaultRenderQueue, shared.RenderQueue);

        var copy = obj.Copy().GetComponent<SpriteRenderer>()!;
        copy.Material.RenderQueue = 2999;
        Assert.Equal(3001, renderer.Material.RenderQueue);
    }

    [Theory]
    [InlineData("22ff22", 0x22, 0xff, 0x22, 0xff)]
    [InlineData("#AA9D8ECC", 0xaa, 0x9d, 0x8e, 0xcc)]
    [InlineData("1,0.5,0", 255, 128, 0, 255)]
    public void Colours_are_read_from_hex_and_channel_text(string text, int r, int g, int b, int a)
    {
        var c = Color.Parse(text);
        // Both sides go through hex, which compares whole bytes: a channel of 0.5 is 127.5 and
        // must round to 128. Six hex digits imply full alpha.
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a).ToHex(withAlpha: true), c.ToHex(withAlpha: true));
        Assert.False(Color.TryParse("22ff2", out _));
        Assert.False(Color.TryParse("zzffzz", out _));
    }
}
