/*
 * Runs routines on a real engine and steps its frames by hand, so that waits, stops, failures and
 * reuse can be checked against exact frame counts. A start runs the routine at once up to its
 * first wait and StepFrames brings the later steps, so the expected counts include one step from
 * the start itself. Every test gets a fresh engine, with a Probe as the routines' owner and a log
 * sink that captures what the engine reports.
 */
using System.Collections;
using Platform.Logging;
using Platform.Routines;

namespace Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly Engine _engine;
    private readonly Probe _host;

    public RoutineTests()
    {
        _engine = new Engine(new EngineOptions { LogSink = _log });
        _host = _engine.Scene.CreateObject("host").AddComponent<Probe>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_loop_waiting_a_tenth_of_a_second_resumes_every_third_frame()
    {
        var frames = new List<int>();
        IEnumerator Loop()
        {
            // One wait object serves every round, so yielding it again has to begin a new 0.1 s.
            var wait = new WaitSeconds(0.1f);
            while (true)
            {
                frames.Add(_engine.Time.FrameCount);
                yield return wait;
            }
        }

        _host.StartRoutine(Loop());
        _engine.StepFrames(10);
        // The 0 comes from the start, before any frame is stepped; after it 0.1 s takes three
        // frames, giving 3, 6 and 9.
        Assert.Equal(new[] { 0, 3, 6, 9 }, frames);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_waits_do_not()
    {
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.5f);
            scaledDone = true;
        }

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.5f);
            realDone = true;
        }

        _engine.Time.TimeScale = 0;
        _host.StartRoutine(Scaled());
        _host.StartRoutine(Real());
        _engine.StepFrames(30);
        Assert.False(scaledDone);
        Assert.True(realDone);
        _engine.Time.TimeScale = 1;
        // At scale 1 three frames make 0.1 s, so 15 cover the full 0.5 s even if none of it passed
        // at scale zero.
        _engine.StepFrames(15);
        Assert.True(scaledDone);
    }

    [Fact]
    public void A_start_runs_up_to_the_first_wait_and_waits_on_frames_conditions_and_other_routines()
    {
        var steps = new List<string>();
        var gate = false;
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner-end");
        }

        IEnumerator Outer()
        {
            steps.Add("begin");
            yield return new WaitUntil(() => gate);
            steps.Add("gate");
            // A yielded enumerator runs inside this routine, whereas the StartRoutine below makes
            // a second routine that this one waits for; the steps come in the same order either
            // way.
            yield return Inner();
            steps.Add("after-nested");
            yield return _host.StartRoutine(Inner());
            steps.Add("after-routine");
            yield return WaitFrameEnd.Instance;
            steps.Add("frame-end");
        }

        var r = _host.StartRoutine(Outer())!;
        Assert.Equal(new[] { "begin" }, steps);
        _engine.StepFrames(2);
        Assert.Equal(new[] { "begin" }, steps);
        gate = true;
        _engine.StepFrames(6);
        Assert.Equal(new[] { "begin", "gate", "inner", "inner-end", "after-nested", "inner", "inner-end", "after-routine", "frame-end" }, steps);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Routines_stop_by_reference_by_name_and_with_their_object()
    {
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var r = _host.StartRoutine(Tick());
        _engine.StepFrames(2);
        _host.StopRoutine(r);
        _engine.StepFrames(2);
        // One tick from the start and two from the frames make 3; the two frames after the stop
        // add none.
        Assert.Equal(3, ticks);

        _host.StartRoutine("Named", "x");
        Assert.Contains("named:x", _host.Calls);
        _host.StopRoutine("Named");
        _engine.StepFrames(2);
        Assert.DoesNotContain("named-done", _host.Calls);

        ticks = 0;
        _host.StartRoutine(Tick());
        _host.SceneObject.SetActive(false);
        _engine.StepFrames(2);
        // The one tick is from the start; a further start on the inactive object gives null
        // instead of a routine.
        Assert.Equal(1, ticks);
        Assert.Null(_host.StartRoutine(Tick()));
    }

    [Fact]
    public void Going_inactive_stops_an_owner_s_routines_after_others_of_it_ended_and_leaves_a_copy_s_running()
    {
        var ticks = new Dictionary<Probe, int>();
        IEnumerator Tick(Probe owner)
        {
            while (true)
            {
                ticks[owner] = ticks.GetValueOrDefault(owner) + 1;
                yield return null;
            }
        }

        IEnumerator Ends()
        {
            yield break;
        }

        IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        // Gives the owner a routine that ends in its start, one that fails on the first frame, one
        // stopped and one running, so going inactive has to find the last among ended ones.
        _host.StartRoutine(Ends());
        _host.StartRoutine(Fails());
        _host.StopRoutine(_host.StartRoutine(Tick(_host)));
        _host.StartRoutine(Tick(_host));
        var copy = _host.SceneObject.Copy().GetComponent<Probe>()!;
        copy.StartRoutine(Tick(copy));
        _engine.StepFrames(2);
        _host.SceneObject.SetActive(false);
        _engine.StepFrames(2);
        // The host has 1 tick from the stopped routine, 1 from the next start and 2 from frames.
        // The copy has 1 from its start and 4 from frames, and its routine is the one still
        // counted.
        Assert.Equal(4, ticks[_host]);
        Assert.Equal(5, ticks[copy]);
        Assert.Equal(1, _engine.Routines.Count);
    }

    [Fact]
    public void A_stopped_routine_runs_its_clean_up()
    {
        var cleaned = false;
        IEnumerator Guarded()
        {
            try
            {
                yield return new WaitSeconds(10);
            }
            finally
            {
                cleaned = true;
            }
        }

        var r = _host.StartRoutine(Guarded());
        _host.StopRoutine(r);
        // No frame is stepped: the stop itself runs the finally block of a routine suspended
        // inside its try.
        Assert.True(cleaned);
    }

    /// <summary>
    /// Stops a routine from within its own running step, by each route in the switch. It has to
    /// count as done at once, yet its disposal must wait until the step returns, since disposing an
    /// iterator while it executes has no defined result.
    /// </summary>
    [Theory]
    [InlineData("by reference", false)]
    [InlineData("by reference", true)]
    [InlineData("by name", false)]
    [InlineData("by name", true)]
    [InlineData("owner inactive", false)]
    [InlineData("owner inactive", true)]
    [InlineData("owner destroyed", true)]
    [InlineData("in a routine it started", true)]
    public void A_routine_stopped_inside_its_own_step_ends_at_once_and_cleans_up_once_when_the_step_returns(string how, bool nested)
    {
        // The owner is a copy, so that going inactive or away leaves the waiter's owner running.
        var owner = _host.SceneObject.Copy().GetComponent<Probe>()!;
        var steps = new List<string>();
        Routine? self = null;

        void StopSelf()
        {
            switch (how)
            {
                case "by reference":
                    owner.StopRoutine(self);
                    break;
                case "by name":
                    owner.StopRoutine(nameof(Probe.Named));
                    break;
                case "owner inactive":
                    owner.SceneObject.SetActive(false);
                    break;
                case "owner destroyed":
                    owner.SceneObject.Destroy();
                    break;
                case "in a routine it started":
                    // Stopper() has no wait, so the stop has been made by the time this start
                    // returns.
                    _host.StartRoutine(Stopper());
                    break;
            }

            steps.Add(self!.IsDone ? "stopped" : "still running");
        }

        IEnumerator Stopper()
        {
            owner.StopRoutine(self);
            yield break;
        }

        // The step leaves its guarded part after the stop, and the clean-up reads a local: run twice, it finds it gone.
        IEnumerator Inner()
        {
            var held = new List<string> { "inner" };
            try
            {
                // This wait lets Start return and self be assigned; without it StopSelf would run
                // inside Start with self still null.
                yield return null;
                StopSelf();
                steps.Add("step goes on");
            }
            finally
            {
                steps.Add("clean-up " + held[0]);
            }

            // Here the stopped step returns to the engine; a resume after it would add an entry
            // the test doesn't expect.
            yield return null;
            steps.Add("resumed");
        }

        IEnumerator Outer()
        {
            var held = new List<string> { "outer" };
            try
            {
                // Outer() is suspended here while Inner() stops the routine, so its finally block
                // runs through disposal, after that of Inner().
                yield return Inner();
                steps.Add("resumed");
            }
            finally
            {
                steps.Add("clean-up " + held[0]);
            }
        }

        // Started under the name Named so that the stop by name finds it, although the enumerator
        // isn't the one from Probe.Named().
        self = _engine.Routines.Start(owner, nested ? Outer() : Inner(), nameof(Probe.Named))!;
        var waiterSaw = new List<bool>();
        IEnumerator Waiter()
        {
            yield return self;
            waiterSaw.Add(self.IsDone);
        }

        _host.StartRoutine(Waiter());
        _engine.StepFrames(4);

        string[] cleanUps = nested ? ["clean-up inner", "clean-up outer"] : ["clean-up inner"];
        Assert.Equal(["stopped", "step goes on", .. cleanUps], steps);
        Assert.True(self.IsDone);
        Assert.False(self.Faulted);
        Assert.Equal([true], waiterSaw);
        Assert.Equal(0, _engine.Routines.Count);
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_exception_in_one_routine_ends_only_it_and_counts_as_ended_for_waiters()
    {
        var ticks = 0;
        var waiterResumed = false;
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        IEnumerator Good()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var bad = _host.StartRoutine(Bad())!;
        IEnumerator Waiter()
        {
            yield return bad;
            waiterResumed = true;
        }

        _host.StartRoutine(Good());
        _host.StartRoutine(Waiter());
        _engine.StepFrames(4);
        Assert.True(bad.IsDone && bad.Faulted);
        Assert.True(waiterResumed);
        // One tick from the start and four from frames: the failure in the first frame cost Good()
        // none.
        Assert.Equal(5, ticks);
        Assert.True(_log.Contains("broken routine"));
    }

    [Fact]
    public void An_ended_routine_handed_back_is_reused_only_once_swept_and_for_its_own_name()
    {
        IEnumerator Wait(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }
        }

        var first = _engine.Routines.Start(_host, Wait(1), "waves")!;
        // The fourth argument offers a routine object for reuse. It is refused while running, so a
        // second "waves" routine runs beside the first.
        Assert.NotSame(first, _engine.Routines.Start(_host, Wait(1), "waves", first)); // still running
        _engine.StepFrames(2);
        Assert.True(first.IsDone);
        // It has ended, but it was started as "waves", so "other" gets a new object.
        Assert.NotSame(first, _engine.Routines.Start(_host, Wait(1), "other", first));

        // Ended and of the same name, the object is taken over, so a reference kept from the first
        // run now reports the second. Wait(2) ends on its second resume, hence not done after one
        // frame and done after three.
        var again = _engine.Routines.Start(_host, Wait(2), "waves", first)!;
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        Assert.True(_engine.Routines.IsRunning(_host, "waves"));
        _engine.StepFrames(1);
        Assert.False(again.IsDone);
        _engine.StepFrames(2);
        Assert.True(again.IsDone);
        Assert.False(_engine.Routines.IsRunning(_host, "waves"));
    }

    [Fact]
    public void A_delayed_call_runs_once_on_time_and_can_be_cancelled()
    {
        _host.Invoke("Ping", 0.1f);
        _engine.StepFrames(2);
        Assert.Equal(0, _host.Pinged);
        Assert.True(_host.IsInvoking("Ping"));
        _engine.StepFrames(1);
        Assert.Equal(1, _host.Pinged);
        _engine.StepFrames(10);
        Assert.Equal(1, _host.Pinged);

        _host.Invoke("Ping", 0.1f);
        _host.CancelInvoke("Ping");
        // The delay needs three frames, so a call that survived the cancel would show within five.
        _engine.StepFrames(5);
        Assert.Equal(1, _host.Pinged);
    }
}
