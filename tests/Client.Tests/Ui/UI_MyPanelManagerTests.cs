/*
 * Checks how UI_MyPanelManager shows and hides a panel. MakePanel lays a panel out at a known
 * pose; BringIn switches it on and plays the movement chosen in m_CurAction back to that pose, and
 * Dismiss switches it off. The tests step the scene by frames or seconds and compare the pose at
 * chosen moments, so the times in them depend on the lengths of the movements. Further tests cover
 * the start delay, the heartbeat and the bounce that can follow a show.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Ui;

[Collection("Client")]
public sealed class UI_MyPanelManagerTests : IDisposable
{
    /// <summary>
    /// Screen size by which the start offsets are multiplied. For Left the start is 10 - 1.55 *
    /// 1280 = -1974.
    /// </summary>
    private const float W = 1280f;
    private const float H = 720f;
    /// <summary>
    /// Differs from zero and from scale 1, so that a panel put back to default values instead of
    /// its own pose is noticed.
    /// </summary>
    private static readonly Vector3 SavedPos = new(10f, 20f, 0f);
    private static readonly Vector3 SavedScale = new(2f, 2f, 1f);

    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // Start pose: offsets in screen widths / heights, scale factors of the saved scale.
    [Theory]
    [InlineData(enum_Actions.DisableAlpha, 0f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.Alpha, 0f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.Left, -1.55f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.Right, 1.55f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.Top, 0f, 1.55f, 1f, 1f)]
    [InlineData(enum_Actions.Bottom, 0f, -1.55f, 1f, 1f)]
    [InlineData(enum_Actions.X, 0f, 0f, 0.001f, 1f)]
    [InlineData(enum_Actions.Y, 0f, 0f, 1f, 0.001f)]
    [InlineData(enum_Actions.XY, 0f, 0f, 0.001f, 0.001f)]
    [InlineData(enum_Actions.XYInverse, 0f, 0f, 1.5f, 1.5f)]
    [InlineData(enum_Actions.XYExplo, 0f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.LeftToRightCenterSlow, -2.4f, 0f, 1f, 1f)]
    [InlineData(enum_Actions.RightToLeftCenterSlow, 2.4f, 0f, 1f, 1f)]
    public void Every_kind_starts_off_its_pose_and_comes_to_rest_on_it(enum_Actions kind, float dx, float dy, float sx, float sy)
    {
        var (panel, widget) = MakePanel(kind);

        panel.BringIn();
        _scene.Frames(1);
        // The frame before may already have moved the panel; ResetPos puts it back on its start
        // pose, which can then be compared exactly. For X the width scale is 2 * 0.001 = 0.002.
        panel.ResetPos();
        var start = panel.SceneObject;
        Assert.Equal(SavedPos.X + (dx * W), start.LocalPosition.X, 2);
        Assert.Equal(SavedPos.Y + (dy * H), start.LocalPosition.Y, 2);
        Assert.Equal(SavedScale.X * sx, start.LocalScale.X, 5);
        Assert.Equal(SavedScale.Y * sy, start.LocalScale.Y, 5);

        // Long enough for the slow kinds as well.
        _scene.Seconds(4);

        // These three kinds end hidden. The two slow ones cross the screen and stop at the
        // mirrored offset: from 10 - 2.4 * 1280 = -3062 to 10 + 3072 = 3082 for left to right.
        if (kind is enum_Actions.XYExplo or enum_Actions.LeftToRightCenterSlow or enum_Actions.RightToLeftCenterSlow)
        {
            Assert.False(start.ActiveSelf);
            if (kind != enum_Actions.XYExplo)
            {
                Assert.Equal(SavedPos.X - (dx * W), start.LocalPosition.X, 2);
                Assert.Equal(panel.m_EndPos, start.LocalPosition.X);
            }

            return;
        }

        Assert.True(start.ActiveSelf);
        // Compared without tolerance: the panel must end exactly on its saved pose, or small
        // errors would add up over repeated shows.
        Assert.Equal(SavedPos, start.LocalPosition);
        Assert.Equal(SavedScale, start.LocalScale);
        Assert.Equal(1f, panel.alpha);
        Assert.Equal(1f, widget.Alpha);
    }

    [Fact]
    public void Dismiss_during_a_show_freezes_the_panel_and_the_next_show_starts_over()
    {
        var (panel, _) = MakePanel(enum_Actions.Left);
        panel.BringIn();
        _scene.Frames(4);
        var frozen = panel.SceneObject.LocalPosition;
        Assert.NotEqual(SavedPos, frozen);

        panel.Dismiss();
        Assert.False(panel.SceneObject.ActiveSelf);
        // Nothing may go on moving the hidden panel during this second.
        _scene.Seconds(1);
        Assert.Equal(frozen, panel.SceneObject.LocalPosition);

        panel.BringIn();
        _scene.Frames(1);
        // Further left than where it froze, so the show began again at its start. The end at
        // SavedPos proves that the frozen place was not taken for the panel's home.
        Assert.True(panel.SceneObject.LocalPosition.X < frozen.X);
        _scene.Seconds(1);
        Assert.Equal(SavedPos, panel.SceneObject.LocalPosition);
    }

    // The show's routine and body are used again: each show waits out its own delay, also one started during another's.
    [Fact]
    public void A_delayed_show_waits_its_delay_at_every_showing()
    {
        var (panel, _) = MakePanel(enum_Actions.Left);
        panel.m_StartDelay = 0.5f;
        var start = SavedPos.X - (1.55f * W);
        var obj = panel.SceneObject;

        panel.BringIn();
        _scene.Seconds(0.4);
        // In the first show the panel waits out its delay at the start position, -1974.
        Assert.Equal(start, obj.LocalPosition.X, 2);

        // This second show begins 0.4 s into the first. At 0.6 s the first delay (0.5) is over and
        // the panel has moved; at 0.95 s the second delay (0.4 + 0.5 = 0.9) is over too and has
        // thrown it back near the start, left of 10 - 1280 = -1270.
        panel.BringIn();
        _scene.Seconds(0.2);
        Assert.True(obj.LocalPosition.X > start + 100f);
        _scene.Seconds(0.35);
        Assert.True(obj.LocalPosition.X < SavedPos.X - W);
        _scene.Seconds(1);
        Assert.Equal(SavedPos, obj.LocalPosition);

        panel.BringIn();
        // Unlike the first show, a later one waits at the rest position and jumps to the start
        // when the delay has passed.
        _scene.Seconds(0.3);
        Assert.Equal(SavedPos, obj.LocalPosition);
        _scene.Seconds(0.3);
        Assert.True(obj.LocalPosition.X < SavedPos.X - 100f);
        _scene.Seconds(1);
        Assert.Equal(SavedPos, obj.LocalPosition);
    }

    [Fact]
    public void Only_the_first_fade_starts_from_zero()
    {
        var (panel, widget) = MakePanel(enum_Actions.Alpha);
        panel.BringIn();
        _scene.Frames(2);
        Assert.True(widget.Alpha < 0.1f);
        _scene.Seconds(2);
        panel.Dismiss();

        panel.BringIn();
        _scene.Frames(2);
        // Two frames into the second show the widget is already opaque, whereas the first show was
        // still below 0.1 at that point.
        Assert.Equal(1f, widget.Alpha);
    }

    [Fact]
    public void An_auto_dismissing_panel_is_hidden_when_its_show_ends()
    {
        var (panel, _) = MakePanel(enum_Actions.DisableAlpha);
        panel.m_AutoDismiss = true;
        panel.BringIn();
        _scene.Frames(1);
        Assert.True(panel.SceneObject.ActiveSelf);
        // No Dismiss is called; the end of the show itself hides the panel.
        _scene.Seconds(1);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_scaling_panel_with_a_root_grows_out_of_the_root_and_lands_on_its_own_place()
    {
        var rootObject = _scene.Add("Root");
        rootObject.Position = new Vector3(-300f, -200f, 0f);
        var (panel, _) = MakePanel(enum_Actions.XY);
        panel.m_TransformRoot = rootObject;
        // Taken before BringIn, which moves the panel to the root. World positions are used
        // because the root is a different object.
        var home = panel.SceneObject.Position;

        panel.BringIn();
        _scene.Frames(1);
        panel.ResetPos();
        Assert.True(Vector3.Distance(panel.SceneObject.Position, rootObject.Position) < 1f);

        _scene.Seconds(1);
        Assert.Equal(home, panel.SceneObject.Position);
    }

    [Fact]
    public void The_heartbeat_loops_after_the_show_and_other_texts_end_it()
    {
        var (panel, _) = MakePanel(enum_Actions.DisableAlpha);
        panel.m_HeartBeat = true;
        panel.BringIn();
        // Collects the scale at each frame. Finding exactly 1.2 and 1 shows that both ends of the
        // beat are reached; relative to the laid-out scale of 2 they would be 2.4 and 2.
        var reached = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            _scene.Frames(1);
            reached.Add(panel.SceneObject.LocalScale.X);
        }

        // Absolute scales, whatever the laid-out scale.
        Assert.Contains(1.2f, reached);
        Assert.Contains(1f, reached);
        Assert.True(_scene.Engine.Tweens.IsTweening(panel.SceneObject));

        // After the loop is stopped by hand, these two calls must not start a tween again.
        _scene.Engine.Tweens.StopAll(panel.SceneObject);
        panel.HeartBeat("2");
        panel.Dalang(string.Empty);
        Assert.False(_scene.Engine.Tweens.IsTweening(panel.SceneObject));
    }

    [Fact]
    public void The_up_bounce_starts_at_a_fixed_height_and_settles_back()
    {
        var (panel, _) = MakePanel(enum_Actions.DisableAlpha);
        panel.m_InBringAction = enum_InBring_Actions.Up;
        panel.BringIn();
        _scene.Seconds(1);

        // Almost stops time, so that two frames leave the bounce at its starting height. The check
        // compares whole units, and -79 does not depend on a laid-out Y of 20 alone.
        _scene.Engine.Time.TimeScale = 0.0001f;
        panel.BringInAction();
        _scene.Frames(2);
        Assert.Equal(-79f, panel.SceneObject.LocalPosition.Y, 0);

        _scene.Engine.Time.TimeScale = 1f;
        _scene.Seconds(1);
        // The bounce rests slightly off the layout, at 20 + 2 = 22 with scale 2 * 1.2 = 2.4, until
        // DismissInAction brings it back to 20 and 2.
        Assert.Equal(SavedPos.Y + 2f, panel.SceneObject.LocalPosition.Y, 4);
        Assert.Equal(SavedScale.X * 1.2f, panel.SceneObject.LocalScale.X, 4);

        panel.DismissInAction();
        _scene.Seconds(1);
        Assert.Equal(SavedPos.Y, panel.SceneObject.LocalPosition.Y, 4);
        Assert.Equal(SavedScale.X, panel.SceneObject.LocalScale.X, 4);
    }

    [Fact]
    public void A_panel_without_a_panel_widget_still_moves()
    {
        var obj = _scene.Add("Bare", active: false);
        obj.LocalPosition = SavedPos;
        var panel = obj.AddComponent<UI_MyPanelManager>();
        panel.m_CurAction = enum_Actions.Top;

        panel.BringIn();
        _scene.Seconds(1);

        // Without a Panel the reference stays null, yet the movement runs and alpha still reads 1.
        Assert.Null(panel.m_UIPanel);
        Assert.Equal(SavedPos, obj.LocalPosition);
        Assert.Equal(1f, panel.alpha);
    }

    /// <summary>
    /// The object is created inactive, so that pose, widget and kind are all set before BringIn
    /// activates it for the first time.
    /// </summary>
    private (UI_MyPanelManager Panel, Panel Widget) MakePanel(enum_Actions kind)
    {
        var obj = _scene.Add("Window", active: false);
        obj.LocalPosition = SavedPos;
        obj.LocalScale = SavedScale;
        var widget = obj.AddComponent<Panel>();
        var panel = obj.AddComponent<UI_MyPanelManager>();
        panel.m_CurAction = kind;
        return (panel, widget);
    }
}
