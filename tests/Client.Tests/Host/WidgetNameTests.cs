/*
 * Builds a small scene in a real engine, prints it, and resolves the printed names back to the
 * objects they came from. The constructor creates one Presses component to which the test's
 * buttons are bound. List then lays out a numbered list with an inactive template and two
 * unnumbered rows, plus a separately numbered cell. The test prints names first, looks them up
 * next, and finally clicks what a touch lookup returns, so Presses.Captions shows which button was
 * reached.
 */
using global::Host;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Host;

using Client.Ui;

/// <summary>How the host names and finds list rows and buttons that carry no number of their own.</summary>
public sealed class WidgetNameTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions());
    private readonly Presses _presses;

    public WidgetNameTests() => _presses = _engine.Scene.CreateObject("Presses").AddComponent<Presses>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Rows_print_as_list_and_row_and_their_buttons_by_place_hidden_ones_counted()
    {
        var (list, rows) = List();
        var screen = ScreenPrinter.Print(_engine);
        Assert.Contains("500:0.0 button \"take 0\"", screen, StringComparison.Ordinal);
        // Row 1's Take button is inactive but still holds place 0, so Drop stays 500:1.1 instead
        // of moving up to 500:1.0.
        Assert.Contains("500:1.1 button \"drop 1\"", screen, StringComparison.Ordinal);
        Assert.DoesNotContain("500:1.0", screen, StringComparison.Ordinal);
        Assert.Contains("501.0 button \"more\"", screen, StringComparison.Ordinal);

        Assert.Same(rows[1].Find("Drop"), WidgetNames.Find(_engine, "500:1.1", forTouch: false, out _));
        Assert.Null(WidgetNames.Find(_engine, "500:1.0", forTouch: false, out var hidden));
        Assert.Equal("widget 500:1.0 is not visible", hidden);
        // The list has rows 0 and 1 only, so 7 must fail with a row message, unlike a hidden
        // button, which is found but refused.
        Assert.Null(WidgetNames.Find(_engine, "500:7", forTouch: false, out var missing));
        Assert.Equal("widget 500 has no row 7", missing);

        // A row takes no touch: its first button that does gets it.
        Assert.True(_engine.Ui.Click(WidgetNames.Find(_engine, "500:1", forTouch: true, out _)!));
        Assert.True(_engine.Ui.Click(WidgetNames.Find(_engine, "501", forTouch: true, out _)!));
        Assert.Equal(["drop 1", "more"], _presses.Captions);
        Assert.NotNull(list);
    }

    private (SceneObject List, SceneObject[] Rows) List()
    {
        var root = _engine.Ui.CreateRoot();
        var scene = _engine.Scene;
        var window = scene.CreateObject("Window", root);
        window.AddComponent<Panel>();
        var list = Numbered(scene.CreateObject("List", window), 500);
        list.AddComponent<Grid>();
        // The template sits in the list ahead of the rows and is inactive, yet the first Row still
        // prints as row 0, so it must not be counted.
        Numbered(scene.CreateObject("Template", list, active: false), 599);
        var rows = new SceneObject[2];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = scene.CreateObject("Row", list);
            // Hides Take in row 1 only, giving the test one row with a hidden first button beside
            // one fully visible row.
            ButtonIn(rows[i], "Take", "take " + i, active: i != 1);
            ButtonIn(rows[i], "Drop", "drop " + i, active: true);
        }

        ButtonIn(Numbered(scene.CreateObject("Cell", window), 501), "More", "more", active: true);
        return (list, rows);
    }

    private static SceneObject Numbered(SceneObject obj, int id)
    {
        obj.AddComponent<UI_ID>().m_ID = id;
        return obj;
    }

    private void ButtonIn(SceneObject parent, string name, string caption, bool active)
    {
        var obj = _engine.Scene.CreateObject(name, parent, active);
        obj.AddComponent<Button>().AddBinding(_presses, nameof(Presses.Press));
        _engine.Scene.CreateObject("Caption", obj).AddComponent<Label>().Text = caption;
    }

    private sealed class Presses : Component
    {
        public List<string> Captions { get; } = [];

        /// <summary>
        /// The sender is the clicked button, so the caption is read from its own child label; the
        /// order of the list is the order of the clicks.
        /// </summary>
        public void Press(object sender) => Captions.Add(((Button)sender).SceneObject.GetComponentInChildren<Label>()!.Text);
    }
}
