/*
 * Tests the widgets through the calls a player's touch or typing would cause: Click, Press, Type
 * and Submit. Each test builds a small tree under one UI root, wires widgets to ClickTarget
 * components, acts, and compares the recorded calls or the widget's state. Log lines go to a
 * capturing sink, so warnings can be counted as well. Engine, sink and root are made anew for each
 * test.
 */
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly Engine _engine;
    private readonly SceneObject _root;

    public WidgetTests()
    {
        // The sink must exist before the engine that takes it; its field initializer runs ahead of
        // this body.
        _engine = new Engine(new EngineOptions { LogSink = _log });
        _root = _engine.Ui.CreateRoot();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Without a parent the object goes directly under the UI root.
    /// </summary>
    private SceneObject Add(string name, SceneObject? parent = null) => _engine.Scene.CreateObject(name, parent ?? _root);

    [Fact]
    public void A_button_runs_every_binding_in_order_and_sends_OnClick_to_its_object()
    {
        var window = Add("Window");
        var target = window.AddComponent<ClickTarget>();
        var buttonObject = Add("Ok", window);
        var onButton = buttonObject.AddComponent<ClickTarget>();
        var button = buttonObject.AddComponent<Button>();
        // Three ways to name a receiver: an object, a path from the root's name down, and a
        // component. The last handler also takes the clicked button as its argument.
        button.AddBinding(window, nameof(ClickTarget.Open));
        button.Bindings.Add(new ClickBinding("UI Root (2D)/Window", nameof(ClickTarget.Close)));
        button.AddBinding(target, nameof(ClickTarget.Pick));

        Assert.True(button.Click());
        Assert.Equal(new[] { "open", "close", "pick:Ok" }, target.Calls);
        // OnClick goes to the button's own object, while the bindings reach the window. Neither
        // list holds the other's calls.
        Assert.Equal(new[] { "OnClick" }, onButton.Calls);

        Assert.True(_engine.Ui.Press(buttonObject, true));
        Assert.Equal("down", onButton.Calls[^1]);
    }

    [Fact]
    public void A_disabled_button_or_an_inactive_object_takes_no_touch()
    {
        var target = Add("Window").AddComponent<ClickTarget>();
        var button = Add("Ok").AddComponent<Button>();
        button.AddBinding(target, nameof(ClickTarget.Open));

        button.IsEnabled = false;
        Assert.False(button.Click());
        // Calls the handler directly, past the check in Click. A disabled button must not run its
        // bindings this way either.
        button.OnClick();

        button.IsEnabled = true;
        // The parent here is the UI root, so the button is inactive through its ancestor while its
        // own switch stays on.
        button.SceneObject.Parent!.SetActive(false);
        Assert.False(button.Click());

        button.SceneObject.Parent.SetActive(true);
        // Enabled switches the component off, unlike IsEnabled above. Each switch is turned back
        // on before the next is tried, so each refusal has one cause.
        button.Enabled = false;
        Assert.False(_engine.Ui.Click(button.SceneObject));
        // One check for all the attempts above: none of them may have reached the target.
        Assert.Empty(target.Calls);

        // An object with no widget but a collider takes touches; one with neither does not.
        var cell = Add("Cell");
        var cellTarget = cell.AddComponent<ClickTarget>();
        Assert.False(_engine.Ui.Click(cell));
        cell.AddComponent<BoxCollider>();
        Assert.True(_engine.Ui.Click(cell));
        Assert.Equal(new[] { "OnClick" }, cellTarget.Calls);
    }

    [Fact]
    public void A_binding_without_a_receiver_warns_and_the_others_still_run()
    {
        var target = Add("Window").AddComponent<ClickTarget>();
        var button = Add("Ok").AddComponent<Button>();
        // Two different failures: a known target without such a method, and a path that leads to
        // no object. Both stand before the good binding, so stopping at the first failure would
        // show.
        button.AddBinding(target, "Missing");
        button.Bindings.Add(new ClickBinding("UI Root (2D)/Nowhere", nameof(ClickTarget.Open)));
        button.AddBinding(target, nameof(ClickTarget.Close));

        Assert.True(button.Click());
        Assert.Equal(new[] { "close" }, target.Calls);
        // One warning per failed binding. The test depends on this wording in the log message.
        Assert.Equal(2, _log.Lines.Count(l => l.Message.Contains("found no receiver", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_a_target_inside_the_copied_tree()
    {
        var row = Add("Row", Add("List"));
        var rowTarget = row.AddComponent<ClickTarget>();
        var outside = Add("Window").AddComponent<ClickTarget>();
        var button = Add("Btn", row).AddComponent<Button>();
        button.AddBinding(rowTarget, nameof(ClickTarget.Open));
        // One target lies inside the row that is copied and one outside. The copy must point the
        // first at its own component and leave the second as it is.
        button.AddBinding(outside, nameof(ClickTarget.Close));

        var copy = row.Copy();
        copy.Find("Btn")!.GetComponent<Button>()!.Click();

        Assert.Empty(rowTarget.Calls);
        Assert.Equal(new[] { "open" }, copy.GetComponent<ClickTarget>()!.Calls);
        Assert.Equal(new[] { "close" }, outside.Calls);
        // Copying must not add to or change the source button's own bindings.
        Assert.Equal(2, button.Bindings.Count);
    }

    [Fact]
    public void Toggles_of_a_group_are_exclusive_and_only_a_group_that_allows_none_can_be_emptied()
    {
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = Add("Tab" + i).AddComponent<Toggle>();
            toggles[i].Group = 7;
            toggles[i].Changed += t => changes.Add(t.Name + "=" + t.Value);
        }

        var free = Add("Free").AddComponent<Toggle>();
        free.Value = true;

        toggles[0].Click();
        toggles[1].Click();
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.Value));
        // The toggle that loses its place reports before the new one does, so a listener sees none
        // on for a moment, but not two.
        Assert.Equal(new[] { "Tab0=True", "Tab0=False", "Tab1=True" }, changes);
        Assert.True(free.Value);

        // Clicking the toggle that is already on leaves it on, since the group would otherwise be
        // empty.
        toggles[1].Click();
        Assert.True(toggles[1].Value);

        // Setting this on the toggle that is on is enough to let a click empty the group.
        toggles[1].AllowNone = true;
        toggles[1].Click();
        Assert.All(toggles, t => Assert.False(t.Value));

        // A toggle given no group can be clicked off, and the clicks in group 7 did not touch it.
        free.Click();
        Assert.False(free.Value);

        // Tabs of a hidden window switched on by code are exclusive as well.
        var hidden = Add("Hidden");
        hidden.SetActive(false);
        var a = Add("A", hidden).AddComponent<Toggle>();
        var b = Add("B", hidden).AddComponent<Toggle>();
        a.Group = b.Group = 9;
        a.Value = true;
        b.Value = true;
        Assert.False(a.Value);
    }

    [Fact]
    public void A_slider_snaps_to_its_steps_and_shows_its_value_as_a_fill()
    {
        var fill = Add("Fill").AddComponent<Sprite>();
        var slider = Add("Slider").AddComponent<Slider>();
        slider.Fill = fill;
        var values = new List<float>();
        slider.Changed += s => values.Add(s.Value);

        // Five steps lie at 0, 0.25, 0.5, 0.75 and 1, so the spacing is 1 / (5 - 1).
        slider.NumberOfSteps = 5;
        slider.Value = 0.6f;
        slider.Value = 0.55f;
        slider.Value = 7f;
        // Three settings, two events: 0.6 snaps to 0.5, 0.55 snaps to the same 0.5 and reports
        // nothing, and 7 is held at 1.
        Assert.Equal(new[] { 0.5f, 1f }, values);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void An_input_field_takes_typed_text_up_to_its_limit_and_submits()
    {
        var target = Add("Window").AddComponent<ClickTarget>();
        var inputObject = Add("Name");
        var label = Add("Label", inputObject).AddComponent<Label>();
        var input = inputObject.AddComponent<InputField>();
        input.Label = label;
        input.DefaultText = "Enter a name";
        input.CharacterLimit = 6;
        input.SubmitBindings.Add(new ClickBinding(target, nameof(ClickTarget.Open)));

        // Typing is refused until a click has chosen the field.
        Assert.False(_engine.Ui.Type("ignored"));
        Assert.Equal("Enter a name", label.Text);

        Assert.True(_engine.Ui.Click(inputObject));
        // The control character is dropped and does not count toward the limit: "Hero of old" cut
        // to 6 characters is "Hero o".
        Assert.True(_engine.Ui.Type("Hero\u0001 of old"));
        Assert.Equal("Hero o", input.Text);
        Assert.Equal("Hero o", label.Text);

        input.Backspace();
        Assert.True(_engine.Ui.Submit());
        // Backspace took the last "o"; the space before it is kept and not trimmed on submit.
        Assert.Equal("Hero ", input.Text);
        Assert.Equal(new[] { "open" }, target.Calls);

        input.Text = string.Empty;
        Assert.Equal("Enter a name", label.Text);
    }

    /// <summary>
    /// Only known tags are removed: colours of 6 or 8 hex digits, the closing [-], styles and
    /// links. Other brackets stay as text, such as [10], an empty pair, a lone bracket, or
    /// [ff00zz], which is not hex; its [-] still goes.
    /// </summary>
    [Theory]
    [InlineData("[22ff22]+120[-] gold", "+120 gold")]
    [InlineData("[b]Bold[/b] and [i]it[/i] [u]u[/u][s]s[/s]", "Bold and it us")]
    [InlineData("H[sub]2[/sub]O x[sup]2[/sup] [c]plain[/c]", "H2O x2 plain")]
    [InlineData("[url=clan:12]Clan[/url]", "Clan")]
    [InlineData("[AA9D8ECC]grade[-]", "grade")]
    [InlineData("rank [10] of [100]", "rank [10] of [100]")]
    [InlineData("[ff00zz]x[-] [] [", "[ff00zz]x [] [")]
    [InlineData("no tags", "no tags")]
    public void Markup_is_stripped_from_the_plain_text(string text, string plain)
    {
        var label = Add("Label").AddComponent<Label>();
        label.Text = text;
        Assert.Equal(plain, label.PlainText);
        Assert.Equal(plain, Markup.Strip(text));
    }

    [Fact]
    public void Visibility_needs_an_active_object_under_panels_with_alpha_above_0()
    {
        var window = Add("Window");
        var outer = window.AddComponent<Panel>();
        var inner = Add("Inner", window).AddComponent<Panel>();
        var label = Add("Label", inner.SceneObject).AddComponent<Label>();

        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        Assert.True(label.IsVisible);
        // Alphas multiply down the tree: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, inner.EffectiveAlpha);

        // The label's own panel is still at 0.5; the outer one alone is enough to hide it.
        outer.Alpha = 0f;
        Assert.False(label.IsVisible);
        outer.Alpha = 1f;
        label.SceneObject.SetActive(false);
        Assert.False(label.IsVisible);
        label.SceneObject.SetActive(true);

        var visible = new List<Label>();
        // Fills the caller's list. Alpha and the active state were restored above, so the label
        // must be found again.
        _engine.Ui.CollectVisible(visible);
        Assert.Equal(new[] { label }, visible);
    }

    /// <summary>
    /// Checks the engine's per-frame lists and not a clock, so the result does not depend on the
    /// machine's speed.
    /// </summary>
    [Fact]
    public void Ten_thousand_inactive_widgets_cost_nothing_per_frame()
    {
        var hidden = Add("Hidden");
        // Hidden before the children are added, so none of the 40,000 components is ever active.
        hidden.SetActive(false);
        for (var i = 0; i < 10_000; i++)
        {
            var o = Add("W" + i, hidden);
            o.AddComponent<Sprite>();
            o.AddComponent<Label>();
            o.AddComponent<Button>();
            o.AddComponent<SpriteAnimation>();
        }

        // One frame gives components waiting to join the lists the chance to do so before the
        // counts are read.
        _engine.StepFrames(1);
        Assert.Equal(0, _engine.Lifecycle.Frame.Count);
        Assert.Equal(0, _engine.Lifecycle.LateFrame.Count);
        Assert.Equal(0, _engine.Tweens.Count);
    }
}
