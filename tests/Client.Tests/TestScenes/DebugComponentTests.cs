/*
 * Checks the small helper components of the test scenes: the frame-rate label, screenshot names,
 * the two-part NPC line, text validation and the puzzle mask. Tests that need an engine build
 * their own KitWorld, add components through it, then call them directly or step the manual clock.
 * The line tests share the Line helper, which wires a manager to its points and two trails. They
 * then read the points the manager handed to the trails, so expected values are point indices or
 * positions.
 */
using System.Numerics;
using Client.TestScenes;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.TestScenes;

public sealed class DebugComponentTests
{
    /// <summary>
    /// Frames of 1/60 second give 60 frames per real second, and the time scale of 0.5 turns that
    /// into about 30. The range of 29 to 31 leaves room for where the label's last update falls.
    /// </summary>
    [Fact]
    public void The_frame_rate_label_shows_frames_of_a_real_second_times_the_time_scale()
    {
        using var world = new KitWorld();
        world.Clock.FrameLength = 1.0 / 60.0;
        world.Engine.Time.TimeScale = 0.5f;
        var label = world.Engine.Scene.CreateObject("label").AddComponent<Label>();
        world.Add<FPSDisplay>(set: f => f.FpsLabel = label);
        world.Engine.StepSeconds(3.05);
        Assert.InRange(float.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture), 29f, 31f);
    }

    [Fact]
    public void Screen_shot_names_carry_the_data_folder_size_and_local_time()
    {
        using var world = new KitWorld();
        world.Clock.SetUtc(new DateTime(2016, 5, 1, 13, 4, 5, DateTimeKind.Utc));
        // A zero offset makes local time equal UTC, so the expected name does not depend on the
        // machine's time zone.
        world.Clock.LocalOffset = TimeSpan.Zero;
        var capture = world.Add<TransCapture>();
        Assert.Equal(world.Engine.Storage.PersistentDataPath + "/screen_2550x3300_2016-05-01_13-04-05.png", capture.ScreenShotName(2550, 3300));
    }

    /// <summary>
    /// With five points, the complete line runs from the point after the position down to 0, and
    /// the leave line from the point before it up to 3. Position 2 gives 3, 2, 1, 0 and 1, 2, 3.
    /// The last position, 4, splits like position 0, with point 0 doubled at the head of the leave
    /// line.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3, 2, 1, 0 }, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 1, 0 }, new[] { 0, 0, 1, 2, 3 })]
    [InlineData(0, new[] { 1, 0 }, new[] { 0, 0, 1, 2, 3 })]
    [InlineData(3, new[] { 4, 3, 2, 1, 0 }, new[] { 2, 3 })]
    public void The_npc_line_splits_the_points_at_the_current_position(int position, int[] complete, int[] leave)
    {
        using var world = new KitWorld();
        var (manager, points) = Line(world, 5);
        manager.UpdateLine(position);

        // The inverse list keeps five entries but leaves out the last point, 4, and repeats point
        // 0 instead. Comparing by index makes a wrong object show up as -1.
        Assert.Equal([3, 2, 1, 0, 0], manager.m_PointsInverse.Select(p => Array.IndexOf(points, p)));
        Assert.Equal(complete, manager.m_CompleteLine!.m_Points.Select(p => Array.IndexOf(points, p)));
        Assert.Equal(leave, manager.m_LeaveLine!.m_Points.Select(p => Array.IndexOf(points, p)));
        Assert.Equal(5, manager.m_LeaveLine.m_isMaxPointLength);
    }

    /// <summary>
    /// Position 1 of three points gives the complete line the points 2, 1, 0. Its built knots are
    /// then 2, 2, 1, 0, 0, 0: one extra copy in front and two more at the end.
    /// </summary>
    [Fact]
    public void A_complete_trail_at_full_length_repeats_its_first_point_in_front_and_its_last_point_three_times()
    {
        using var world = new KitWorld();
        var (manager, points) = Line(world, 3);
        manager.m_CompleteLine!.m_isComplete = true;
        manager.UpdateLine(1);
        manager.UpdateWindow();

        var trail = manager.m_CompleteLine;
        Assert.Equal(1, trail.SetupCount);
        Assert.Equal(points[2].Position, trail.SceneObject.Position);
        Assert.Equal([points[2].Position, points[2].Position, points[1].Position, points[0].Position, points[0].Position, points[0].Position], trail.BuiltKnots);
        Assert.Equal(5, trail.RebuildCount);

        // Neither an empty point list nor a position of -1 may rebuild the trail, so the count
        // stays at 5.
        manager.m_CompleteLine.m_Points = [];
        manager.m_CompleteLine.UpdatePoint();
        manager.UpdateLine(-1);
        Assert.Equal(5, trail.RebuildCount);
    }

    /// <summary>
    /// A single space counts as input, so the check looks for emptiness and does not trim.
    /// </summary>
    [Theory]
    [InlineData(" ", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Text_input_is_valid_when_not_empty(string? text, bool valid) => Assert.Equal(valid, GuiHelpFuncs.IsTextInputValid(text));

    /// <summary>
    /// The 64 by 48 centre sprite drives the layout: the right edge moves to x 64, the bottom edge
    /// to y -48, and top and bottom become 64 wide. Other coordinates survive, such as the bottom's
    /// x of 3, and the left edge stays where it was.
    /// </summary>
    [Fact]
    public void A_mask_sizes_and_places_its_edges_by_the_centre_sprite()
    {
        using var world = new KitWorld();
        var atlas = new SpriteAtlas("Puzzle", ["mask3"]);
        atlas.SetPixelSize("mask3", 64, 48);
        // The atlas must be registered before SetMask, which takes the centre's size from the
        // sprite's pixel size.
        world.Engine.Ui.RegisterAtlas(atlas);
        Sprite Part(string name, Vector3 at)
        {
            var s = world.Engine.Scene.CreateObject(name).AddComponent<Sprite>();
            s.Atlas = "Puzzle";
            s.SceneObject.LocalPosition = at;
            return s;
        }

        var slot = world.Add<PuzzleMaskSlot>(set: m =>
            (m.m_c, m.m_l, m.m_r, m.m_t, m.m_b) = (Part("c", Vector3.Zero), Part("l", new Vector3(-5, 1, 2)), Part("r", new Vector3(9, 1, 2)), Part("t", new Vector3(0, 7, 2)), Part("b", new Vector3(3, 9, 2))));
        slot.SetMask("mask3", 10, 20);

        Assert.Equal(("mask3", 64, 48), (slot.m_c!.SpriteName, slot.m_c.Width, slot.m_c.Height));
        Assert.Equal(new Vector3(64, 1, 2), slot.m_r!.SceneObject.LocalPosition);
        Assert.Equal(new Vector3(3, -48, 2), slot.m_b!.SceneObject.LocalPosition);
        Assert.Equal((64, 64), (slot.m_t!.Width, slot.m_b.Width));
        Assert.Equal(new Vector3(-5, 1, 2), slot.m_l!.SceneObject.LocalPosition);
        Assert.Equal(new Vector3(10, 20, 0), slot.SceneObject.LocalPosition);
    }

    /// <summary>
    /// Gives point i the position (i, 2i, 0), so no two points coincide and a position identifies
    /// its point. The references are set in the callback, before the manager becomes active.
    /// </summary>
    private static (NPCLineManager Manager, SceneObject[] Points) Line(KitWorld world, int count)
    {
        var points = Enumerable.Range(0, count).Select(i =>
        {
            var p = world.Engine.Scene.CreateObject("p" + i);
            p.Position = new Vector3(i, i * 2, 0);
            return p;
        }).ToArray();
        var manager = world.Add<NPCLineManager>(set: m =>
        {
            m.m_Points = points;
            m.m_CompleteLine = world.Engine.Scene.CreateObject("complete").AddComponent<PathTrail>();
            m.m_LeaveLine = world.Engine.Scene.CreateObject("leave").AddComponent<PathTrail>();
        });
        return (manager, points);
    }
}
