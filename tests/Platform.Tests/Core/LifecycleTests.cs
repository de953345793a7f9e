/*
 * Checks the life of scene objects and their components: the order of the lifecycle calls,
 * activation, copying, lookup, destruction and fixed steps. Most tests hang a Probe on an object,
 * step frames and compare the calls it noted, in order. Each test gets its own engine, whose log
 * is captured so that a component's error can be checked. Two small components at the end serve
 * the error and the fixed step tests.
 */
using Platform.Logging;
using Platform.Scene;

namespace Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly Engine _engine;

    public LifecycleTests() => _engine = new Engine(new EngineOptions { LogSink = _log });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Steps_run_in_their_order_and_start_comes_before_the_first_frame()
    {
        var obj = _engine.Scene.CreateObject("a");
        var p = obj.AddComponent<Probe>();
        // Create and enable run inside AddComponent when the object is active, while start waits
        // for the first stepped frame.
        Assert.Equal(new[] { "create", "enable" }, p.Calls);

        _engine.StepFrames(1);
        Assert.Equal(new[] { "create", "enable", "start", "frame", "late", "end" }, p.Calls);

        obj.SetActive(false);
        // The two frames spent inactive add nothing but the one disable call. After the object is
        // active again enable is repeated, but create and start are not.
        _engine.StepFrames(2);
        obj.SetActive(true);
        _engine.StepFrames(1);
        Assert.Equal(new[] { "create", "enable", "start", "frame", "late", "end", "disable", "enable", "frame", "late", "end" }, p.Calls);

        obj.Destroy();
        Assert.Equal("destroy", p.Calls[^1]);
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_is_created_only_when_it_becomes_active()
    {
        // The child is active itself, but its parent is not, so its component gets no call at all,
        // not even create, until the parent is switched on.
        var parent = _engine.Scene.CreateObject("parent", active: false);
        var child = _engine.Scene.CreateObject("child", parent);
        var p = child.AddComponent<Probe>();
        _engine.StepFrames(1);
        Assert.Empty(p.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _engine.StepFrames(1);
        Assert.Equal(new[] { "create", "enable", "start", "frame", "late", "end" }, p.Calls);
    }

    [Fact]
    public void Disabling_a_component_takes_it_out_of_the_frame_and_pause_reaches_live_ones()
    {
        var p = _engine.Scene.CreateObject("a").AddComponent<Probe>();
        _engine.StepFrames(1);
        p.Enabled = false;
        // The frame count stays at the 1 reached before the component was disabled.
        _engine.StepFrames(3);
        Assert.Equal(1, p.Frames);
        p.Enabled = true;
        _engine.SetPaused(true);
        _engine.SetPaused(false);
        // Only the last two calls are compared, since the frames and the enabling before them left
        // their own.
        Assert.Equal(new[] { "pause", "resume" }, p.Calls.Skip(p.Calls.Count - 2));
    }

    [Fact]
    public void Components_are_found_below_an_object_in_hierarchy_order_with_inactive_ones_when_asked()
    {
        var root = _engine.Scene.CreateObject("root");
        var a = _engine.Scene.CreateObject("a", root);
        var a1 = _engine.Scene.CreateObject("a1", a, active: false);
        var b = _engine.Scene.CreateObject("b", root);
        var qa = a.AddComponent<Quiet>();
        var qa1 = a1.AddComponent<Quiet>();
        var qb = b.AddComponent<Quiet>();

        // The order is depth first: a, then its child a1, then b. Without the flag the inactive a1
        // is left out, yet the lookups by name and by path below still find it.
        Assert.Equal(new[] { qa, qa1, qb }, root.GetComponentsInChildren<Quiet>(includeInactive: true));
        Assert.Equal(new[] { qa, qb }, root.GetComponentsInChildren<Quiet>());
        Assert.Same(a1, root.FindInTree("a1"));
        Assert.Same(a1, _engine.Scene.Find("root/a/a1"));
    }

    [Fact]
    public void A_copy_has_its_own_children_and_components_and_references_inside_it_point_into_the_copy()
    {
        var row = _engine.Scene.CreateObject("row", active: false);
        var label = _engine.Scene.CreateObject("label", row);
        var outside = _engine.Scene.CreateObject("outside");
        // The row is inactive, so neither this component nor its copy has been created when the
        // copy is made.
        var p = row.AddComponent<Probe>();
        p.Other = label;
        p.Others = new List<SceneObject> { label, outside };

        var copy = row.Copy();
        var cp = copy.GetComponent<Probe>()!;
        Assert.NotSame(p, cp);
        // A reference to something inside the copied tree is moved to the matching object in the
        // copy, also within a list. The list itself is a new one, and its reference to the outside
        // object stays as it was.
        Assert.Same(copy.Find("label"), cp.Other);
        Assert.NotSame(p.Others, cp.Others);
        Assert.Same(copy.Find("label"), cp.Others[0]);
        Assert.Same(outside, cp.Others[1]);
        Assert.False(copy.ActiveSelf);

        // Only the copy is switched on, so the original must still have no calls.
        copy.SetActive(true);
        Assert.Equal(new[] { "create", "enable" }, cp.Calls);
        Assert.Empty(p.Calls);
    }

    [Fact]
    public void Destroying_children_and_calling_by_name_across_a_tree()
    {
        var root = _engine.Scene.CreateObject("root");
        var hidden = _engine.Scene.CreateObject("hidden", root, active: false);
        var q1 = root.AddComponent<Quiet>();
        var q2 = hidden.AddComponent<Quiet>();
        var plain = _engine.Scene.CreateObject("plain", root);

        // The call by name reaches the whole tree, including the component on the inactive child.
        Engine.BroadcastByName(root, "Ping");
        Assert.Equal(1, q1.Value);
        Assert.Equal(1, q2.Value);

        root.DestroyChildren();
        Assert.Equal(0, root.ChildCount);
        Assert.True(hidden.IsDestroyed && plain.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_one_component_leaves_the_others_and_the_loop_running()
    {
        var good = _engine.Scene.CreateObject("good").AddComponent<Probe>();
        // This component throws in each of the three frames. The good one must still count all
        // three, and the error must reach the log with its message.
        _engine.Scene.CreateObject("bad").AddComponent<Throwing>();
        _engine.StepFrames(3);
        Assert.Equal(3, good.Frames);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Fixed_steps_catch_up_with_the_frame_time()
    {
        var f = _engine.Scene.CreateObject("f").AddComponent<FixedCounter>();
        _engine.Time.FixedDeltaTime = 0.01f;
        _engine.StepFrames(3); // 0.1 s
        // 0.1 seconds in steps of 0.01 make 10, and 9 is allowed for because the float sum can
        // fall just short of the last step.
        Assert.InRange(f.Steps, 9, 10);
        // With a time scale of 0 no game time passes, so three more frames must not add another
        // ten steps.
        _engine.Time.TimeScale = 0;
        _engine.StepFrames(3);
        Assert.InRange(f.Steps, 9, 10);
    }

    private sealed class Throwing : Scene.Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Counts the fixed steps, which can run several times within one frame.
    /// </summary>
    private sealed class FixedCounter : Scene.Component
    {
        public int Steps { get; private set; }

        protected internal override void OnFixedStep() => Steps++;
    }
}
