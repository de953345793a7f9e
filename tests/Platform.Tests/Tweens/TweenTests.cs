/*
 * Checks the engine's tweens by stepping whole frames and comparing object state with exact or
 * rounded values. A frame is 1/30 s, so a duration in seconds times 30 gives the number of frames
 * a test must step. Tests start tweens through the engine's Tweens, chain settings onto the
 * returned tween, then call StepFrames, which moves the tweens and runs their handlers. Each test
 * gets its own engine from the field initializer, and Dispose ends it, so no tween or object
 * passes from one test to the next.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Tweens;
using Platform.Ui;

namespace Platform.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    private SceneObject NewObject(string name = "o") => _engine.Scene.CreateObject(name);

    [Fact]
    public void A_tween_lands_exactly_on_its_end_value_on_its_last_frame_and_finishes_once()
    {
        var obj = NewObject();
        obj.LocalPosition = new Vector3(0.1f, 5f, 7f);
        var finished = 0;
        // The axes argument limits the move to X: the 0 given for Y and Z is ignored, and the
        // object keeps its 5 and 7.
        _engine.Tweens.Move(obj, new Vector3(0.3f, 0f, 0f), 1f, TweenAxes.X).SetEase(Ease.InOutQuart).OnComplete(() => finished++);

        // One second is 30 frames, so this stops one frame early. InOutQuart is then short of 1 by
        // 8 * (1/30)^4, about 0.00001, which leaves X about 0.000002 below 0.3; the exact
        // comparison still sees that.
        _engine.StepFrames(29);
        Assert.NotEqual(0.3f, obj.LocalPosition.X);
        Assert.Equal(0, finished);

        _engine.StepFrames(1);
        // Compared without a tolerance: the last frame must set the end value itself, not a sum
        // that comes close to it.
        Assert.Equal(new Vector3(0.3f, 5f, 7f), obj.LocalPosition);
        Assert.Equal(1, finished);

        // Frames past the end would show a handler that runs again or a finished tween that is
        // still held.
        _engine.StepFrames(10);
        Assert.Equal(1, finished);
        Assert.Equal(0, _engine.Tweens.Count);
        Assert.False(_engine.Tweens.IsTweening(obj));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A point inside the curve catches formulas that give NaN or infinity between two correct
        // ends.
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.37f)));
    }

    /// <summary>
    /// Reads the values from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    /// <summary>
    /// Expected values come from the curve formulas: InQuart is 0.5^4 = 0.0625, OutQuart is 1 -
    /// 0.5^4 = 0.9375, OutExpo is 1 - 2^-5 = 0.96875, and InCirc is 1 - sqrt(1 - 0.36) = 0.2. They
    /// are compared to 4 decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// The same ease may be written with or without the "ease" prefix, and with an underscore
    /// between its words.
    /// </summary>
    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeInOutSine", Ease.InOutSine)]
    [InlineData("easeOutBack", Ease.OutBack)]
    [InlineData("InOutQuart", Ease.InOutQuart)]
    [InlineData("out_circ", Ease.OutCirc)]
    public void Ease_names_from_scene_data_are_read(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }

    [Fact]
    public void Unknown_names_are_refused_and_give_the_defaults()
    {
        Assert.False(Easing.TryParse("wobble", out var ease));
        // A refused name still sets the out value, so a caller that ignores the result gets
        // OutExpo.
        Assert.Equal(Ease.OutExpo, ease);
        Assert.True(Easing.TryParseLoop("pingPong", out var loop));
        Assert.Equal(TweenLoop.PingPong, loop);
        Assert.True(Easing.TryParseLoop("loop", out loop));
        Assert.Equal(TweenLoop.Restart, loop);
        // The variable still holds Restart from the call before, so reading Once afterwards proves
        // that a refused name overwrites it.
        Assert.False(Easing.TryParseLoop("sideways", out loop));
        Assert.Equal(TweenLoop.Once, loop);
    }

    [Fact]
    public void Ping_pong_goes_out_and_back_and_a_counted_loop_ends_at_its_last_pass()
    {
        var values = new List<float>();
        var pingPongDone = 0;
        // The tween has no owner object. Each pass takes 0.5 s, or 15 frames, and a ping-pong
        // counts the way out and the way back as one pass each, so two loops end at frame 30 back
        // on 0.
        _engine.Tweens.Value(null, 0f, 10f, 0.5f, values.Add).SetEase(Ease.Linear)
            .SetLoops(TweenLoop.PingPong, 2).OnComplete(() => pingPongDone++);

        var restarted = NewObject();
        var restartDone = 0;
        // Three passes of 15 frames end at frame 45, and each begins again from the start
        // position.
        _engine.Tweens.MoveX(restarted, 3f, 0.5f).SetEase(Ease.Linear).SetLoops(TweenLoop.Restart, 3).OnComplete(() => restartDone++);

        _engine.StepFrames(15);
        Assert.Equal(10f, values.Max(), 3);
        Assert.Equal(10f, values[^1], 3);

        // Now at frame 31: the ping-pong ended one frame ago, and the restart loop is one frame
        // into its third pass, at 3 / 15 = 0.2.
        _engine.StepFrames(16);
        Assert.Equal(0f, values[^1]);
        Assert.Equal(1, pingPongDone);
        Assert.True(restarted.LocalPosition.X < 1f, "second pass of the restart loop began again from the start");

        // Frame 46 is one past the end of the third pass. The object must rest on the end value
        // and not jump back to the start.
        _engine.StepFrames(15);
        Assert.Equal(3f, restarted.LocalPosition.X);
        Assert.Equal(1, restartDone);
        Assert.Equal(1, pingPongDone);
    }

    [Fact]
    public void An_endless_loop_never_finishes_until_stopped()
    {
        var obj = NewObject();
        var done = 0;
        // SetLoops without a count repeats until stopped. The handle is taken at the end of the
        // chain, to ask about this tween later.
        var handle = _engine.Tweens.RotateBy(obj, new Vector3(0f, 0f, -360f), 0.2f).SetEase(Ease.Linear)
            .SetLoops(TweenLoop.Restart).OnComplete(() => done++).Handle;

        _engine.StepFrames(100);
        Assert.True(handle.IsRunning);
        // A pass lasts 6 frames, so 100 frames hold 16 full turns. The range shows that each pass
        // restarts from 0 and that turns do not add up.
        Assert.InRange(obj.LocalEulerAngles.Z, -360f, 0f);

        Assert.Equal(1, _engine.Tweens.StopAll(obj));
        Assert.False(handle.IsRunning);
        // A step after the stop would run a finish handler that was only put off; stopping this
        // way must not run it at all.
        _engine.StepFrames(1);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_tween_of_an_inactive_object_does_not_advance()
    {
        var obj = NewObject();
        _engine.Tweens.MoveY(obj, 10f, 1f).SetEase(Ease.Linear);
        _engine.StepFrames(15);
        var halfway = obj.LocalPosition.Y;

        obj.SetActive(false);
        // Two seconds is longer than the whole tween, so any progress while inactive would show.
        // The tween stays registered and only waits.
        _engine.StepFrames(60);
        Assert.Equal(halfway, obj.LocalPosition.Y);
        Assert.True(_engine.Tweens.IsTweening(obj));

        obj.SetActive(true);
        // The 15 frames left of the 30 finish it, so the time spent inactive was not counted.
        _engine.StepFrames(15);
        Assert.Equal(10f, obj.LocalPosition.Y);
    }

    [Fact]
    public void Real_time_tweens_run_at_time_scale_0_and_scaled_ones_wait()
    {
        var scaled = NewObject("scaled");
        var real = NewObject("real");
        _engine.Tweens.MoveX(scaled, 1f, 0.5f);
        _engine.Tweens.MoveX(real, 1f, 0.5f).SetRealTime();

        // Set before the first step, so the scaled tween has made no progress when the real-time
        // one ends after 15 frames.
        _engine.Time.TimeScale = 0f;
        _engine.StepFrames(15);
        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.Equal(1f, real.LocalPosition.X);

        _engine.Time.TimeScale = 2f;
        // At time scale 2 a frame counts as 1/15 s, so 0.5 s takes 7.5 frames, rounded up to 8.
        _engine.StepFrames(8);
        Assert.Equal(1f, scaled.LocalPosition.X);
    }

    [Fact]
    public void A_delay_holds_the_tween_which_then_starts_from_where_the_object_is()
    {
        var obj = NewObject();
        var started = 0;
        _engine.Tweens.MoveX(obj, 10f, 0.1f).SetDelay(0.5f).OnStart(() => started++);

        _engine.StepFrames(14);
        Assert.Equal(0, started);
        // Moved during the delay: the start value must be read when the delay ends, not when the
        // tween is made, or the object would jump back to 0.
        obj.LocalPosition = new Vector3(4f, 0f, 0f);

        // Frame 15 completes the 0.5 s delay. The start handler runs, but the object has not yet
        // left 4.
        _engine.StepFrames(1);
        Assert.Equal(1, started);
        Assert.Equal(4f, obj.LocalPosition.X, 3);

        _engine.StepFrames(3);
        Assert.Equal(10f, obj.LocalPosition.X);
    }

    [Fact]
    public void A_finish_handler_can_chain_the_next_step_with_a_text()
    {
        // Two-step loop as a beating scale uses it: "0" grows, "1" shrinks, forever.
        var obj = NewObject();
        var steps = new List<string>();
        // Starts one tween and hands itself to it as the finish handler, with the text of the next
        // step. New tweens are therefore added while the engine is still stepping the old ones.
        void Beat(string step)
        {
            steps.Add(step);
            if (step == "0")
            {
                _engine.Tweens.Scale(obj, new Vector3(1.2f), 0.1f).SetEase(Ease.Linear).OnComplete(Beat, "1");
            }
            else
            {
                _engine.Tweens.Scale(obj, Vector3.One, 0.1f).SetEase(Ease.Linear).OnComplete(Beat, "0");
            }
        }

        Beat("0");
        _engine.StepFrames(3);
        // The handler has already started the shrinking tween in this frame, yet the scale is
        // exactly 1.2, so a chained tween does not move before the next frame.
        Assert.Equal(new Vector3(1.2f), obj.LocalScale);
        _engine.StepFrames(3);
        Assert.Equal(Vector3.One, obj.LocalScale);
        // The third entry comes from the second tween finishing on frame 6. Only the newest tween
        // is still counted.
        Assert.Equal(new[] { "0", "1", "0" }, steps);
        Assert.Equal(1, _engine.Tweens.Count);
    }

    [Fact]
    public void Stopping_with_complete_jumps_to_the_end_and_a_destroyed_object_ends_its_tweens_silently()
    {
        var kept = NewObject("kept");
        var gone = NewObject("gone");
        var done = new List<string>();
        _engine.Tweens.MoveX(kept, 5f, 10f).SetName("slide").OnComplete(() => done.Add("kept"));
        _engine.Tweens.MoveX(gone, 5f, 10f).OnComplete(() => done.Add("gone"));

        // A name that matches no tween stops nothing, and the returned count says so.
        Assert.Equal(0, _engine.Tweens.Stop(kept, "other"));
        // With complete set, the object jumps to the end value and the finish handler runs. At 10
        // s, or 300 frames, neither tween could end by itself in this test.
        Assert.Equal(1, _engine.Tweens.Stop(kept, "slide", complete: true));
        gone.Destroy();
        _engine.StepFrames(2);

        Assert.Equal(5f, kept.LocalPosition.X);
        Assert.Equal(new[] { "kept" }, done);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void Rotate_goes_the_short_way_and_alpha_drives_the_panel()
    {
        var obj = NewObject();
        obj.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        var panel = obj.AddComponent<Panel>();
        panel.Alpha = 0f;
        var angles = new List<float>();
        // From 350 to 10 the short way is 20 degrees up, to 370, and not 340 down. The angle is
        // not wrapped back to 10.
        _engine.Tweens.Rotate(obj, new Vector3(0f, 0f, 10f), 0.2f).SetEase(Ease.Linear);
        _engine.Tweens.Alpha(obj, 1f, 0.2f).SetEase(Ease.Linear);

        // Sampled on each of the 6 frames, because a turn the long way round could still end on
        // the right angle.
        for (var i = 0; i < 6; i++)
        {
            _engine.StepFrames(1);
            angles.Add(obj.LocalEulerAngles.Z);
        }

        Assert.All(angles, a => Assert.InRange(a, 350f, 370f));
        Assert.Equal(370f, angles[^1], 3);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void A_value_tween_can_call_a_named_float_handler()
    {
        var receiver = NewObject().AddComponent<FloatReceiver>();
        var done = NewObject("done").AddComponent<FloatReceiver>();
        // The handlers are given by method name: the value goes to one object and the finish call
        // to another.
        _engine.Tweens.Value(receiver, 1f, 0.25f, 0.1f, nameof(FloatReceiver.Take)).SetEase(Ease.Linear)
            .OnComplete(done.SceneObject, nameof(FloatReceiver.Finish));

        _engine.StepFrames(3);
        Assert.Equal(0.25f, receiver.Values[^1]);
        // One call per frame for 0.1 s: 0.75, 0.5, 0.25.
        Assert.Equal(3, receiver.Values.Count);
        Assert.Equal(1, done.Finished);
        // An unknown handler name fails when the tween is made, not on a later frame.
        Assert.Throws<ArgumentException>(() => _engine.Tweens.Value(receiver, 0f, 1f, 1f, "NoSuchHandler"));
    }

    [Fact]
    public void Punch_and_path_tweens_come_to_rest_at_their_ends()
    {
        var punched = NewObject("punched");
        punched.LocalScale = new Vector3(2f);
        _engine.Tweens.PunchScale(punched, new Vector3(0.4f), 0.5f);

        var walker = NewObject("walker");
        var path = walker.AddComponent<TweenPath>();
        // The path is 3 + 4 = 7 units long, so 0.7 s covers 10 units a second, a third of a unit
        // per frame.
        path.Points = new List<Vector3> { Vector3.Zero, new(3f, 0f, 0f), new(3f, 4f, 0f) };
        path.Play(0.7f).SetEase(Ease.Linear);

        _engine.StepFrames(3);
        Assert.NotEqual(new Vector3(2f), punched.LocalScale);
        // After 12 frames, 4 units are done: 3 along X and 1 up Y. Speed is even over the length;
        // giving each leg equal time would put Y near 0.57.
        _engine.StepFrames(9);
        Assert.Equal(3f, walker.LocalPosition.X, 3);
        Assert.Equal(1f, walker.LocalPosition.Y, 3);

        // Frame 32 is past both ends, at 15 frames for the punch and 21 for the path. The punch
        // must return to the scale it began with, here 2.
        _engine.StepFrames(20);
        Assert.Equal(new Vector3(2f), punched.LocalScale);
        Assert.Equal(new Vector3(3f, 4f, 0f), walker.LocalPosition);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing_per_frame()
    {
        var handlerCalls = 0;
        // One delegate made up front serves all the value tweens, so the measured loop creates
        // none itself.
        Action<float> onStep = _ => handlerCalls++;
        for (var i = 0; i < 100; i++)
        {
            var obj = NewObject("t" + i);
            obj.AddComponent<Panel>();
            _engine.Tweens.Move(obj, new Vector3(i, 1f, 0f), 1f).SetLoops(TweenLoop.PingPong);
            _engine.Tweens.Alpha(obj, 0.5f, 0.7f).SetLoops(TweenLoop.Restart);
            _engine.Tweens.ShakeRotation(obj, Vector3.One, 0.9f).SetLoops(TweenLoop.Restart);
            _engine.Tweens.Value(obj, 0f, 1f, 0.3f, onStep).SetLoops(TweenLoop.PingPong);
        }

        // The longest cycle is the 1 s ping-pong there and back: a warm-up of three seconds meets every turn of
        // every loop, and each two-second window takes every turn again.
        var least = Allocations.LeastOfWindows(() => _engine.Tweens.Step(1f / 30f, 1f / 30f), warmUpFrames: 90, framesPerWindow: 60);

        // Tweens.Step is called directly, so the figure covers the tweens and not the rest of an
        // engine frame.
        Assert.Equal(0, least);
        // 100 objects with 4 endless tweens each: none ended, so the measured frames carried the
        // full load.
        Assert.Equal(400, _engine.Tweens.Count);
        Assert.True(handlerCalls > 0);
    }
}
