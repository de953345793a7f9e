/*
 * Checks small helper components for widgets: sprite animation, star rows, touch effects, hover
 * detection, collider growth and helpers that act on creation. Each test builds the objects it
 * needs in an empty UiTestScene and steps frames, since most of these components do their work in
 * the frame update. Several objects are created inactive and activated once their fields are set,
 * because activation is what starts the component. MessageRecorder collects the messages that
 * objects receive.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Ui;

[Collection("Client")]
public sealed class WidgetHelperTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    /// <summary>
    /// The frames are listed out of order on purpose, and "idle" is the single frame with its
    /// prefix.
    /// </summary>
    public WidgetHelperTests() => _scene.Engine.Ui.RegisterAtlas(new SpriteAtlas("Fx", ["run2", "run10", "idle", "run3"]));

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Frames_play_in_text_order_and_only_with_the_prefix()
    {
        var (anim, sprite) = Animation("run", fps: 10);
        _scene.Frames(1);
        // Sorted as text, so "run10" comes before "run2" because '1' is less than '2'.
        Assert.Equal(new[] { "run10", "run2", "run3" }, anim.mSpriteNames);

        var shown = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            _scene.Frames(1);
            // Notes a name when it changes, since at 10 frames per second one picture can stay for
            // several scene frames.
            if (sprite.SpriteName.Length > 0 && (shown.Count == 0 || shown[^1] != sprite.SpriteName))
            {
                shown.Add(sprite.SpriteName);
            }
        }

        // Starts with "run2" although "run10" is at index 0: the animation steps to index 1 before
        // it first sets a picture, and the first entry appears at the end of the pass.
        Assert.Equal(new[] { "run2", "run3", "run10", "run2", "run3", "run10" }, shown.Take(6));
    }

    [Theory]
    [InlineData("idle", 10)]
    [InlineData("run", 0)]
    public void One_frame_or_no_speed_stands_still(string prefix, int fps)
    {
        var (anim, sprite) = Animation(prefix, fps);
        // Not a frame of the atlas, so any write by the animation would be noticed.
        sprite.SpriteName = "start";
        _scene.Seconds(1);
        Assert.Equal("start", sprite.SpriteName);
        Assert.Equal(0, anim.mIndex);
    }

    [Fact]
    public void A_single_pass_stops_on_its_last_frame_and_can_switch_its_object_off()
    {
        var (anim, sprite) = Animation("run", fps: 10);
        anim.mLoop = false;
        _scene.Seconds(1);
        Assert.False(anim.isPlaying);
        // The last frame in text order, where a pass without loop stops. The object stays on
        // unless m_AnimationEndDisable is set, as it is for the second animation.
        Assert.Equal("run3", sprite.SpriteName);
        Assert.True(anim.SceneObject.ActiveSelf);

        var (ending, _) = Animation("run", fps: 10);
        ending.mLoop = false;
        ending.m_AnimationEndDisable = true;
        _scene.Seconds(1);
        Assert.False(ending.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loop_delay_holds_the_first_frame_between_passes()
    {
        var (anim, sprite) = Animation("run", fps: 10);
        anim.m_LoopDelay = 1f;
        double? passEnded = null;
        double? nextFrame = null;
        // The limit of 90 frames keeps an animation that is stuck from looping here for ever;
        // nextFrame then stays null and the test fails.
        for (var i = 0; i < 90 && nextFrame is null; i++)
        {
            _scene.Frames(1);
            // A remaining delay above 0.9 of the full 1.0 means that a pass has just ended and the
            // wait has begun.
            if (passEnded is null && anim.m_LeftLoopDelayime > 0.9f)
            {
                passEnded = _scene.Engine.Time.Time;
            }
            else if (passEnded is not null)
            {
                if (anim.mIndex != 0)
                {
                    nextFrame = _scene.Engine.Time.Time;
                }
                else
                {
                    Assert.Equal("run10", sprite.SpriteName);
                }
            }
        }

        Assert.NotNull(nextFrame);
        // One second of delay plus up to one animation step of 0.1 s, with some room for the
        // length of a scene frame.
        Assert.InRange(nextFrame.Value - passEnded!.Value, 1.0, 1.2);
    }

    /// <summary>
    /// Asking for 9 with three stars in the row shows all 3 and must not run past the list.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void Stars_show_as_many_as_asked(int count, int shown)
    {
        var row = _scene.Add<CharStarController>("Stars");
        // Stars 0 and 2 begin switched on and star 1 off, so SetStar has to switch in both
        // directions.
        row.m_Stars = Enumerable.Range(0, 3).Select(i => (SceneObject?)_scene.Add("Star" + i, row.SceneObject, active: i % 2 == 0)).ToList();

        row.SetStar(count);

        Assert.Equal(shown, row.m_Stars.Count(s => s!.ActiveSelf));
        Assert.All(row.m_Stars.Take(shown), s => Assert.True(s!.ActiveSelf));
    }

    [Fact]
    public void Touch_effects_come_from_a_pool_that_grows_only_when_all_are_showing()
    {
        new SceneDescriptionLoader(_scene.Engine).Load([new SceneSource("touch.json", """{ "templates": [ { "name": "ScreenTouch" } ] }""")]);
        var manager = _scene.Add<ScreenTouchEffectManager>("Touches");

        Tap(new Vector2(10f, 10f));
        // The first effect is still showing, so the pool has to add a second one.
        Tap(new Vector2(20f, 20f));
        Assert.Equal(2, manager.m_EffectList.Count);
        Assert.All(manager.m_EffectList, e => Assert.True(e.ActiveSelf));
        Assert.All(manager.m_EffectList, e => Assert.Same(manager.SceneObject, e.Parent));

        // An inactive effect is free again: the next tap reuses it and the list stays at two.
        manager.m_EffectList[0].SetActive(false);
        Tap(new Vector2(30f, 30f));
        Assert.Equal(2, manager.m_EffectList.Count);
        Assert.True(manager.m_EffectList[0].ActiveSelf);

        _scene.Frames(3);
        Assert.Equal(2, manager.m_EffectList.Count);
    }

    [Fact]
    public void A_held_pointer_dragged_across_two_objects_acts_once_on_each()
    {
        var camera = _scene.Root!.Find("Camera")!.GetComponent<Camera>()!;
        // The boxes are 0.5 wide around x = -1 and x = 1, so the pointer can be over just one of
        // them at a time.
        var (a, aTarget) = HoverBox("A", new Vector3(-1f, 0f, 10f));
        var (b, bTarget) = HoverBox("B", new Vector3(1f, 0f, 10f));
        var input = _scene.Engine.Input;

        input.TouchDown(0, ScreenPoint(camera, a.SceneObject.Position));
        _scene.Frames(1);
        input.TouchMove(0, ScreenPoint(camera, b.SceneObject.Position));
        _scene.Frames(1);
        // Further frames with the pointer held still must add no messages.
        _scene.Frames(3);

        Assert.Equal(new[] { "hover on", "hover off" }, a.Calls);
        Assert.Equal(new[] { "click" }, aTarget.Calls);
        Assert.Equal(new[] { "hover on" }, b.Calls);
        Assert.Equal(new[] { "click" }, bTarget.Calls);

        input.TouchUp(0);
        _scene.Frames(1);
        input.TouchDown(0, ScreenPoint(camera, b.SceneObject.Position));
        _scene.Frames(2);
        // Pressing again on B, which the pointer has not left for another box, sends no second
        // click.
        Assert.Single(bTarget.Calls);
    }

    [Fact]
    public void A_collider_grows_from_its_original_size_each_time()
    {
        var obj = _scene.Add("Button");
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 1f);
        var grow = obj.AddComponent<GUICollision>();
        grow.m_scaleCollisionBy = 1.5f;

        _scene.Frames(1);
        Assert.Equal(new Vector3(3f, 3f, 1.5f), box.Size);
        // Growing again starts from the original size: 2 * 1.5 = 3, not 3 * 1.5 = 4.5. The flag
        // clears itself, so one request grows the box once.
        grow.m_grow = true;
        _scene.Frames(1);
        Assert.Equal(new Vector3(3f, 3f, 1.5f), box.Size);
        Assert.False(grow.m_grow);
    }

    [Fact]
    public void Creation_time_helpers_remove_ios_objects_and_free_grouped_toggles()
    {
        var ios = _scene.Add("IosOnly", active: false);
        // The flag is set while the object is inactive, because the component acts on it at the
        // moment of activation.
        ios.AddComponent<PlatformTest>().m_isiOS = true;
        var android = _scene.Add("AndroidOnly", active: false);
        android.AddComponent<PlatformTest>().m_isAndroid = true;
        ios.SetActive(true);
        android.SetActive(true);
        Assert.True(ios.IsDestroyed);
        Assert.False(android.IsDestroyed);

        var toggle = _scene.Add<Toggle>("Tab");
        toggle.Group = 4;
        toggle.SceneObject.AddComponent<UIToggledSelf>();
        toggle.Value = true;
        // The toggle is on and belongs to group 4; with UIToggledSelf a click can switch it off
        // all the same.
        Assert.True(toggle.Click());
        Assert.False(toggle.Value);
    }

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Prefix, speed and atlas are set before the activation at the end, so the animation starts
    /// with complete settings. The Sprite is added before the component that drives it.
    /// </summary>
    private (UISpriteAnimation2 Animation, Sprite Sprite) Animation(string prefix, int fps)
    {
        var obj = _scene.Add("Anim", active: false);
        var sprite = obj.AddComponent<Sprite>();
        sprite.Atlas = "Fx";
        var anim = obj.AddComponent<UISpriteAnimation2>();
        anim.mPrefix = prefix;
        anim.mFPS = fps;
        obj.SetActive(true);
        return (anim, sprite);
    }

    /// <summary>
    /// Press and release each get a frame of their own; within a single frame the press could go
    /// unseen.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _scene.Engine.Input.TouchDown(0, at);
        _scene.Frames(1);
        _scene.Engine.Input.TouchUp(0);
        _scene.Frames(1);
    }

    /// <summary>
    /// The recorder on the box itself receives the hover messages, the one on the separate target
    /// the clicks, which keeps the two lists apart.
    /// </summary>
    private (MessageRecorder Box, MessageRecorder Target) HoverBox(string name, Vector3 position)
    {
        var obj = _scene.Add(name);
        obj.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 1f);
        var recorder = obj.AddComponent<MessageRecorder>();
        var target = _scene.Add<MessageRecorder>(name + "Target");
        obj.AddComponent<DetectOnHoverMousePressed>().target = target.SceneObject;
        return (recorder, target);
    }
}
