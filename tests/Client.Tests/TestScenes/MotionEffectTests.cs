/*
 * Checks components that move, turn or punch objects over time. Each test builds a KitWorld, sets
 * the component's fields before it becomes active, and reads positions or tween states at chosen
 * moments. The panel tests share two helpers: Screen800x600 makes one world unit equal one pixel,
 * and Anchored places a 100 by 50 panel off centre.
 */
using System.Numerics;
using Client.TestScenes;
using Platform.Rendering;
using Platform.Tweens;

namespace Client.Tests.TestScenes;

public sealed class MotionEffectTests
{
    /// <summary>
    /// A cloud that passes one limit lands exactly on the other and the overshoot is dropped: 1190
    /// + 20 = 1210 becomes -200, not -190, and -195 - 10 = -205 becomes 1200. Inside the limits the
    /// move is simply added, in full at depth 1.
    /// </summary>
    [Theory]
    [InlineData(1190f, 20f, -200f)]
    [InlineData(-195f, -10f, 1200f)]
    [InlineData(100f, 50f, 150f)]
    public void Clouds_wrap_between_1200_and_minus_200(float y, float move, float expected)
    {
        using var world = new KitWorld();
        var cloud = world.Add<CloudSlot>(set: c => c.m_fCloudDepth = 1f);
        cloud.SceneObject.LocalPosition = new Vector3(3f, y, 4f);
        cloud.AddFloorMovement(move);
        Assert.Equal(new Vector3(3f, expected, 4f), cloud.SceneObject.LocalPosition);
    }

    /// <summary>
    /// The panel starts at (10, 10, 5), so reaching (0, 0, 5) proves that it was centred and kept
    /// its depth. The two further seconds show that no slide follows.
    /// </summary>
    [Fact]
    public void Reposition_centres_at_its_own_depth_and_without_a_transition_never_moves()
    {
        using var world = Screen800x600();
        var obj = Anchored(world, UITransitions.NONE);
        Assert.Equal(new Vector3(0f, 0f, 5f), obj.SceneObject.Position);
        Assert.Equal(new Vector3(50f, 25f, 0f), obj.m_halfSizeInScreenSpace);
        world.Engine.StepSeconds(2);
        Assert.Equal(new Vector3(0f, 0f, 5f), obj.SceneObject.Position);
    }

    /// <summary>
    /// Off the screen means the half width of 400 plus the panel's half width of 50, hence x 450.
    /// The check at 0.5 seconds catches the panel on its way, and the one at 1.1 seconds finds it
    /// arrived. The next play reverses the direction.
    /// </summary>
    [Fact]
    public void A_right_transition_slides_off_the_screen_in_its_time_and_back_on_the_next_play()
    {
        using var world = Screen800x600();
        var obj = Anchored(world, UITransitions.RIGHT);
        world.Engine.StepSeconds(0.5);
        Assert.InRange(obj.SceneObject.Position.X, 1f, 449f);
        world.Engine.StepSeconds(0.6);
        Assert.Equal(new Vector3(450f, 0f, 5f), obj.SceneObject.Position);
        Assert.True(obj.m_offScreen);

        obj.PlayTransition();
        world.Engine.StepSeconds(1.1);
        Assert.Equal(new Vector3(0f, 0f, 5f), obj.SceneObject.Position);
        Assert.False(obj.m_offScreen);
    }

    [Fact]
    public void A_path_that_stops_on_its_end_runs_once_and_stays()
    {
        using var world = new KitWorld();
        var options = world.Add<TweenPathOptions>("walker", o =>
        {
            o.SceneObject.AddComponent<TweenPath>().Points = [Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f)];
            (o.m_traverseSpeed, o.m_loopOption, o.m_stopOnPathEnd) = (1f, "none", true);
        });
        world.Engine.StepSeconds(0.5);
        Assert.True(options.m_pathingStarted);
        world.Engine.StepSeconds(1);
        Assert.False(options.m_traversePath);
        // The extra three seconds would reveal a second run or a jump back to the start.
        world.Engine.StepSeconds(3);
        Assert.Equal(new Vector3(10f, 0f, 0f), options.SceneObject.Position);
        Assert.False(world.Engine.Tweens.IsTweening(options.SceneObject));
    }

    /// <summary>
    /// The looping and single punches differ only in m_loopPunchForever. With the loop option
    /// "none", the repeats come from starting the punch again, not from a looping tween. The
    /// delayed punch is idle at 0.9 seconds and running at 1.1, either side of its one-second
    /// delay. At 2.1 seconds the single punch of 0.5 seconds is long over.
    /// </summary>
    [Fact]
    public void Punches_loop_forever_by_restarting_and_a_delayed_one_waits_its_delay()
    {
        using var world = new KitWorld();
        var looping = world.Add<ObjGUI>("looping", g => (g.m_loopOption, g.m_punchScaleLoopOnStart, g.m_loopPunchForever, g.m_hitPunchTransitionTime) = ("none", true, true, 0.5f));
        var once = world.Add<ObjGUI>("once", g => (g.m_loopOption, g.m_punchScaleLoopOnStart, g.m_hitPunchTransitionTime) = ("none", true, 0.5f));
        var delayed = world.Add<ObjPunchPosition>("delayed", p => (p.m_punchPositionLoopOnStart, p.m_delayStart, p.m_delayStartTimerMax, p.m_hitPunchPosition) = (true, true, 1f, Vector3.One));
        world.Engine.StepSeconds(0.9);
        Assert.False(world.Engine.Tweens.IsTweening(delayed.SceneObject));
        world.Engine.StepSeconds(0.2);
        Assert.True(world.Engine.Tweens.IsTweening(delayed.SceneObject));
        world.Engine.StepSeconds(1);
        Assert.True(world.Engine.Tweens.IsTweening(looping.SceneObject));
        Assert.False(world.Engine.Tweens.IsTweening(once.SceneObject));

        // An endless punch has to be stopped by hand.
        looping.DisableTween();
        Assert.False(world.Engine.Tweens.IsTweening(looping.SceneObject));
    }

    [Fact]
    public void A_button_effect_removes_its_box_collider_once_and_the_rotator_turns_25_degrees_a_second()
    {
        using var world = new KitWorld();
        // The collider is added in the callback, so it is there before the component becomes
        // active.
        var shake = world.Add<ObjShakeRotation>("button", s => { s.m_removeButtonCollision = true; s.SceneObject.AddComponent<BoxCollider>(); });
        var rotator = world.Add<ObjRotator>();
        world.Engine.StepSeconds(2);
        Assert.Null(shake.GetComponent<BoxCollider>());
        Assert.False(shake.m_lateInit);
        // Two seconds at 25 degrees a second give 50 degrees about the Y axis.
        Assert.Equal(50f, rotator.SceneObject.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// An orthographic size of 300 is half the screen's height of 600, so one unit is one pixel and
    /// the expected positions can be worked out in pixels.
    /// </summary>
    private static KitWorld Screen800x600()
    {
        var world = new KitWorld();
        world.Engine.Screen.SetSize(800, 600);
        world.Add<Camera>("camera", c => (c.IsMain, c.OrthographicSize) = (true, 300f));
        return world;
    }

    private static ObjReposition Anchored(KitWorld world, UITransitions transition) =>
        world.Add<ObjReposition>("panel", r =>
        {
            r.SceneObject.Position = new Vector3(10f, 10f, 5f);
            r.SceneObject.AddComponent<Renderer>().Size = new Vector3(100f, 50f, 1f);
            r.m_transition = transition;
        });
}
