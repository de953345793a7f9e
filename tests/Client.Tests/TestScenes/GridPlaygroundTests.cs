/*
 * Runs the path-finding playground through its panel buttons and pointer, as a user would, and
 * checks the cell colours and the path length. PlaygroundFixture loads the scene and steps the
 * frames that answer a press or drag. In the full 20-row grid the start is cell (10, 6) and the
 * goal (10, 18).
 */
using System.Numerics;
using Platform.Rendering;

namespace Client.Tests.TestScenes;

public sealed class GridPlaygroundTests
{
    private static readonly Color PathColor = new(0f, 0f, 0.8f, 1f);

    /// <summary>
    /// The goal row follows the grid height: row 18 of 20, but row 6 of 8, where it meets the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(20, true, true)]
    [InlineData(8, true, false)] // the goal row is the start row: the start wins
    [InlineData(6, false, true)] // no row 6
    public void Short_grids_lose_the_goal_or_the_start_and_running_without_both_does_nothing(int rows, bool start, bool goal)
    {
        using var scene = new PlaygroundFixture(rows);

        Assert.Equal((start, goal), (scene.Playground.start is not null, scene.Playground.goal is not null));
        // A grid of six rows has no cell (10, 6), so a null colour counts as white here.
        Assert.Equal(start ? Color.Red : Color.White, scene.ColorAt(10, 6) ?? Color.White);
        scene.Press("Run A-Star");
        // A straight run from row 6 to row 18 would take 13 cells, so 29 shows that the route
        // makes a detour.
        Assert.Equal(start && goal ? 29 : 0, scene.Playground.pathNodes.Count);
        Assert.Equal(start && goal, scene.ColorAt(10, 7) == PathColor);
    }

    [Theory]
    [InlineData("Reset Path")]
    [InlineData("Run A-Star")]
    public void A_blocked_start_shows_black_until_the_next_reset_or_run(string button)
    {
        using var scene = new PlaygroundFixture();

        scene.Drag((10, 6));
        Assert.Equal(Color.Black, scene.ColorAt(10, 6));
        Assert.True(scene.Playground.start!.DynamicObstacle);

        scene.Press(button);
        Assert.Equal(Color.Red, scene.ColorAt(10, 6));
    }

    [Fact]
    public void A_held_pointer_dragged_over_three_cells_blocks_all_three_and_a_path_goes_round()
    {
        using var scene = new PlaygroundFixture();

        scene.Drag((18, 17), (19, 17), (19, 16));

        Assert.All(new[] { (18, 17), (19, 17), (19, 16) }, c =>
        {
            Assert.True(scene.Playground.map!.GetNode(c.Item1, c.Item2).DynamicObstacle);
            Assert.Equal(Color.Black, scene.ColorAt(c.Item1, c.Item2));
        });
        scene.Press("Run A-Star");
        // The three blocked cells lengthen the route from 29 nodes to 31 and lead it through
        // column 1.
        Assert.Equal(31, scene.Playground.pathNodes.Count);
        Assert.Equal(PathColor, scene.ColorAt(1, 17));
    }

    [Fact]
    public void Moving_the_goal_repaints_the_old_one_and_weight_zero_shows_in_the_label()
    {
        using var scene = new PlaygroundFixture();
        Assert.Equal("Heuristic: Dist * 1.00", scene.Label("Heuristic"));

        // From here a drag places the goal instead of blocking cells.
        scene.Press("Set Goal");
        scene.Drag((0, 0));
        scene.Gui.SetSlider(0f);
        // The frame lets the playground take the new slider value before the run starts.
        scene.Engine.StepFrames(1);
        scene.Press("Run A-Star");

        Assert.Equal(Color.White, scene.ColorAt(10, 18));
        Assert.Equal(Color.Green, scene.ColorAt(0, 0));
        // From (10, 6) to (0, 0) is 10 + 6 = 16 steps without diagonals, so the shortest path has
        // 17 nodes with both ends counted.
        Assert.Equal(17, scene.Playground.pathNodes.Count);
        Assert.Equal("Heuristic: Dist * 0.00", scene.Label("Heuristic"));
    }

    [Fact]
    public void A_picked_object_that_is_not_a_cell_changes_nothing()
    {
        using var scene = new PlaygroundFixture();
        var lid = scene.Engine.Scene.CreateObject("Lid");
        // The lid floats above cell (5, 5), so the pointer meets its collider before the cell.
        lid.Position = new Vector3(5, 2, 5);
        lid.AddComponent<BoxCollider>();
        scene.Engine.StepFrames(1);

        scene.Drag((5, 5));

        Assert.False(scene.Playground.map!.GetNode(5, 5).DynamicObstacle);
        Assert.Equal(Color.White, scene.ColorAt(5, 5));
    }
}
