/*
 * Boots the path-finding scene and offers the two actions a user has, pressing a panel control and
 * dragging over cells. Both step the engine themselves, so a test can check the outcome as soon as
 * they return. The constructor has already run the first frame, so the grid and the panel are
 * ready for use.
 */
using System.Numerics;
using Client.TestScenes;
using Host;
using Platform;
using Platform.Gui;
using Platform.Logging;
using Platform.Rendering;
using Platform.Resources;

namespace Client.Tests.TestScenes;

/// <summary>The shipped path-finding scene on a manual clock, its grid size changed before its first frame.</summary>
internal sealed class PlaygroundFixture : IDisposable
{
    public PlaygroundFixture(int gridSizeY = 20)
    {
        // The pick mode is static and a test may leave it on another mode, so it is put back
        // before the scene starts.
        GridPlayground.pickMode = PickMode.Obstacle;
        var folder = SceneBoot.FolderOf(ResourceStore.DefaultRoot, "pathfinding", out var error) ?? throw new InvalidOperationException(error);
        Engine = SceneBoot.Create(new EngineOptions { LogSink = Log }, folder);
        Playground = Engine.Scene.Find("Grid")!.GetComponent<GridPlayground>()!;
        // The size must be set before the first frame below, because the grid is built from it.
        Playground.gridSizeY = gridSizeY;
        Gui = ImmediateGui.Find(Engine)!;
        Engine.StepFrames(1);
    }

    public CapturingLogSink Log { get; } = new();

    public Engine Engine { get; }

    public GridPlayground Playground { get; }

    public ImmediateGui Gui { get; }

    /// <summary>Presses a control of the panel and runs the frame that answers it.</summary>
    public void Press(string text)
    {
        var taken = false;
        // The press is only answered during the next frame, which reports through the callback. A
        // text that no control answers therefore fails the test here instead of passing unnoticed.
        Gui.Press(text, t => taken = t);
        Engine.StepFrames(1);
        Assert.True(taken, text + " was not pressed");
    }

    /// <summary>The pointer held over cells one frame each, then lifted.</summary>
    public void Drag(params (int X, int Y)[] cells)
    {
        for (var k = 0; k < cells.Length; k++)
        {
            // Cells are 50 pixels wide, and the 25 aims at the middle: cell (10, 6) is touched at
            // (525, 325).
            var at = new Vector2(25 + (50 * cells[k].X), 25 + (50 * cells[k].Y));
            if (k == 0)
            {
                Engine.Input.TouchDown(0, at);
            }
            else
            {
                Engine.Input.TouchMove(0, at);
            }

            // A frame per cell lets the playground pick that cell before the pointer moves on.
            Engine.StepFrames(1);
        }

        Engine.Input.TouchUp(0);
        Engine.StepFrames(1);
    }

    /// <summary>
    /// Null stands for a cell outside the grid.
    /// </summary>
    public Color? ColorAt(int x, int y) => Playground.ColorAt(x, y);

    /// <summary>
    /// Single makes the test fail unless exactly one label starts with the prefix.
    /// </summary>
    public string Label(string prefix) => Gui.Controls.Single(c => c.Kind == GuiControlKind.Label && c.Text.StartsWith(prefix, StringComparison.Ordinal)).Text;

    public void Dispose() => Engine.Dispose();
}
