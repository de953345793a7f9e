/*
 * Feeds input to an engine between frames and checks when components see it. Raw input shows in
 * the probe's next frame; touches and text aimed at widgets wait in a queue that the next frame
 * works off before the components' frame step. InputJournal proves that order by noting how many
 * frames the probe had recorded when a widget's binding called it.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void What_happens_in_a_frame_is_seen_in_that_frame_only()
    {
        using var engine = new Engine();
        var probe = engine.Scene.CreateObject("Probe").AddComponent<InputProbe>();
        engine.StepFrames(1);

        engine.Input.PressBack();
        engine.Input.TouchDown(7, new Vector2(10, 20));
        engine.Input.TypeText("abc");
        engine.StepFrames(2);
        // Move and lift fall between the same two frames, so they show as one ended touch at the
        // new place, 30, with no held frame there.
        engine.Input.TouchMove(7, new Vector2(30, 20));
        engine.Input.TouchUp(7);
        engine.StepFrames(2);

        Assert.Equal(new[] { string.Empty, "back began@10 abc", "held@10 ", "ended@30 ", string.Empty }, probe.Frames);
        Assert.Empty(engine.Input.Touches);
    }

    [Fact]
    public void Widget_touches_and_typed_text_reach_the_game_in_the_next_frames_input_step_in_order()
    {
        using var engine = new Engine();
        engine.Ui.CreateRoot();
        var probe = engine.Scene.CreateObject("Probe").AddComponent<InputProbe>();
        var journal = engine.Scene.CreateObject("Journal").AddComponent<InputJournal>();
        journal.Probe = probe;
        var buttonObject = engine.Scene.CreateObject("Ok", engine.Ui.Root);
        buttonObject.AddComponent<Button>().AddBinding(journal, nameof(InputJournal.Pressed));
        var nameObject = engine.Scene.CreateObject("Name", engine.Ui.Root);
        nameObject.AddComponent<InputField>().SubmitBindings.Add(new ClickBinding(journal, nameof(InputJournal.Submitted)));
        var off = engine.Scene.CreateObject("Off", engine.Ui.Root);
        off.AddComponent<Button>().Enabled = false;
        // Gives the probe one recorded frame, the 1 in the expected lines; bindings that ran after
        // its next OnFrame would say 2.
        engine.StepFrames(1);

        var taken = new List<bool>();
        engine.Input.TouchWidget(buttonObject, taken.Add);
        engine.Input.TypeInto(nameObject, "Hero", taken.Add);
        engine.Input.TouchWidget(off, taken.Add);
        engine.Input.TypeInto(buttonObject, "no field", taken.Add);
        Assert.Empty(journal.Lines);
        Assert.Equal(4, engine.Input.PendingWidgetInputs);

        engine.StepFrames(1);

        // Both ran before any component's frame step of that frame.
        Assert.Equal(["pressed before frame 1", "submitted Hero before frame 1"], journal.Lines);
        // The disabled button and the object without an input field refuse their input.
        Assert.Equal([true, true, false, false], taken);
        Assert.Equal(0, engine.Input.PendingWidgetInputs);
    }

    private sealed class InputJournal : Component
    {
        public InputProbe? Probe { get; set; }

        public List<string> Lines { get; } = [];

        public void Pressed() => Lines.Add("pressed before frame " + Probe!.Frames.Count);

        /// <summary>
        /// Reads the text back from the field, so the field must hold it before the submit binding
        /// runs.
        /// </summary>
        public void Submitted() => Lines.Add("submitted " + Engine.Scene.Find("UI Root (2D)/Name")!.GetComponent<InputField>()!.Text + " before frame " + Probe!.Frames.Count);
    }
}
