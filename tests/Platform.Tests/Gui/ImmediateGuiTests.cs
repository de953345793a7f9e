/*
 * Exercises a GUI that components draw anew on each frame: a pass calls OnGui on the sources,
 * records the controls they ask for and returns each control's new value to them. The tests act as
 * a driver that queues presses and a slider value between frames; the next pass applies them and
 * tells a press's callback whether it was taken. Panel holds the state these answers change, and
 * Broken throws in the middle of its drawing.
 */
using Platform.Gui;
using Platform.Scene;

namespace Platform.Tests.Gui;

public sealed class ImmediateGuiTests : IDisposable
{
    private readonly Platform.Logging.CapturingLogSink _log = new();
    private readonly Engine _engine;
    private readonly ImmediateGui _gui;
    private readonly Panel _panel;

    public ImmediateGuiTests()
    {
        _engine = new Engine(new EngineOptions { LogSink = _log });
        _gui = _engine.Scene.CreateObject("GUI").AddComponent<ImmediateGui>();
        _panel = _engine.Scene.CreateObject("Panel").AddComponent<Panel>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Each_frame_records_its_pass_and_a_driver_press_or_slider_value_is_answered_on_the_next_pass_once()
    {
        _engine.StepFrames(1);
        // Rectangles inside the group are relative to it, so they start at x 0 while the group
        // stands at 100. The 50 by 20 grid puts three entries in two columns, which makes two rows
        // and cells of 25 by 10, with C at (0, 30). The last number is 1 for the chosen entry and
        // for a toggle that is on.
        Assert.Equal(
            [
                new GuiControl(GuiControlKind.Group, new GuiRect(100, 0, 50, 80), string.Empty, 0f),
                new GuiControl(GuiControlKind.Box, new GuiRect(0, 0, 50, 80), "Frame", 0f),
                new GuiControl(GuiControlKind.Button, new GuiRect(0, 10, 50, 10), "Go", 0f),
                new GuiControl(GuiControlKind.SelectionGrid, new GuiRect(0, 20, 25, 10), "A", 1f),
                new GuiControl(GuiControlKind.SelectionGrid, new GuiRect(25, 20, 25, 10), "B", 0f),
                new GuiControl(GuiControlKind.SelectionGrid, new GuiRect(0, 30, 25, 10), "C", 0f),
                new GuiControl(GuiControlKind.HorizontalSlider, new GuiRect(0, 40, 50, 10), string.Empty, 1f),
                new GuiControl(GuiControlKind.Toggle, new GuiRect(0, 50, 50, 10), "Show", 1f),
                new GuiControl(GuiControlKind.Label, new GuiRect(0, 60, 50, 10), "clicks 0", 0f),
            ],
            _gui.Controls);
        Assert.Equal((100f, 0f), _panel.Origin);

        var answers = new List<bool>();
        _gui.Press("Go", answers.Add);
        _gui.Press("C", answers.Add);
        _gui.Press("Show", answers.Add);
        _gui.Press("Frame", answers.Add); // a box takes no press
        // The panel's slider runs from 0 to 5, so 9 is cut to 5.
        _gui.SetSlider(9f);
        _engine.StepFrames(1);

        Assert.Equal([true, true, true, false], answers);
        Assert.Equal((1, 2, 5f, false), (_panel.Clicks, _panel.Choice, _panel.Value, _panel.Show));

        // A pass without new input must leave the state alone; a press answered twice would raise
        // the clicks to 2.
        _engine.StepFrames(1);
        Assert.Equal((1, 2, 5f, false), (_panel.Clicks, _panel.Choice, _panel.Value, _panel.Show));
        Assert.Contains(new GuiControl(GuiControlKind.Label, new GuiRect(0, 60, 50, 10), "clicks 1", 0f), _gui.Controls);
    }

    [Fact]
    public void A_source_that_throws_is_logged_and_the_pass_goes_on_without_its_open_group()
    {
        var broken = _engine.Scene.CreateObject("Broken");
        broken.AddComponent<Broken>();
        // Puts the broken source ahead of the panel, so its group is still open when it throws and
        // the panel's turn comes next.
        broken.SetSiblingIndex(0);
        _engine.StepFrames(1);

        // The panel's nine controls and the group that Broken opened before it threw.
        Assert.Equal(10, _gui.Controls.Count);
        Assert.Equal((100f, 0f), _panel.Origin);
        Assert.True(_log.Contains("broken panel"));
    }

    private sealed class Panel : Component, IGuiSource
    {
        private static readonly string[] Entries = ["A", "B", "C"];

        public int Clicks { get; private set; }

        public int Choice { get; private set; }

        public float Value { get; private set; } = 1f;

        public bool Show { get; private set; } = true;

        public (float, float) Origin { get; private set; }

        public void OnGui(ImmediateGui gui)
        {
            gui.BeginGroup(new GuiRect(100, 0, 50, 80));
            Origin = gui.GroupOrigin;
            gui.Box(new GuiRect(0, 0, 50, 80), "Frame");
            if (gui.Button(new GuiRect(0, 10, 50, 10), "Go"))
            {
                Clicks++;
            }

            // The current value goes in and the result is stored, as the panel keeps its own state
            // between passes.
            Choice = gui.SelectionGrid(new GuiRect(0, 20, 50, 20), Choice, Entries, 2);
            Value = gui.HorizontalSlider(new GuiRect(0, 40, 50, 10), Value, 0f, 5f);
            Show = gui.Toggle(new GuiRect(0, 50, 50, 10), Show, "Show");
            gui.Label(new GuiRect(0, 60, 50, 10), "clicks " + Clicks);
            gui.EndGroup();
        }
    }

    private sealed class Broken : Component, IGuiSource
    {
        public void OnGui(ImmediateGui gui)
        {
            gui.BeginGroup(new GuiRect(7, 7, 1, 1));
            throw new InvalidOperationException("broken panel");
        }
    }
}
