using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Tests.Ui.Sample;

using Client.Ui;

/// <summary>How a window's declared widgets, rows and buttons come to life from its scene file.</summary>
[Collection("Client")]
public sealed class SampleWindowTests : IDisposable
{
    /// <summary>The window's scene file: the window object at its base number, its widgets as children.</summary>
    public const string SceneFile = """
        { "parent": "UI Root (2D)", "objects": [
          { "name": "SampleWindow", "active": false,
            "components": [ { "type": "UI_ID", "m_ID": 30000 }, { "type": "Panel" }, { "type": "SampleWindow" } ],
            "children": [
              { "name": "Title", "components": [ { "type": "UI_ID", "m_ID": 30001 }, { "type": "Label", "Text": "Title" } ] },
              { "name": "Close", "components": [ { "type": "UI_ID", "m_ID": 30002 }, { "type": "Sprite", "Width": 60, "Height": 60 }, { "type": "Button" } ] },
              { "name": "Greet", "position": [100, 0], "components": [ { "type": "UI_ID", "m_ID": 30003 }, { "type": "Sprite", "Width": 60, "Height": 60 }, { "type": "Button" } ] },
              { "name": "Scroll", "components": [ { "type": "UI_ID", "m_ID": 30005 }, { "type": "Panel" }, { "type": "ScrollView" } ] },
              { "name": "Grid", "components": [ { "type": "UI_ID", "m_ID": 30006 }, { "type": "Grid" } ] },
              { "name": "Count0", "components": [ { "type": "UI_ID", "m_ID": 30010 }, { "type": "Label" } ] },
              { "name": "Count1", "components": [ { "type": "UI_ID", "m_ID": 30011 }, { "type": "Label" } ] },
              { "name": "Row", "components": [ { "type": "UI_ID", "m_ID": 30099 }, { "type": "Label" } ] } ] } ] }
        """;

    private readonly UiTestScene _scene = new();

    public SampleWindowTests() => _scene.Engine.ComponentTypes.AddAssembly(typeof(SampleWindow).Assembly);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Declared_widgets_rows_and_buttons_are_bound_when_the_window_starts()
    {
        var window = Load(SceneFile);

        Assert.Equal("Title", window.m_TitleLabel?.SceneObject.Name.Split(' ')[0]);
        Assert.Equal(string.Empty, window.m_TitleLabel?.Text);
        Assert.Equal(["Count0", "Count1"], window.m_CountLabels.Select(l => l?.SceneObject.Name.Split(' ')[0]));
        var template = UI_IDManager.FindInID<SceneObject>(30099)!;
        Assert.False(template.ActiveSelf);

        window.OpenWindow("a", "b");
        _scene.Frames(2);
        var grid = UI_IDManager.FindInID<SceneObject>(30006)!;
        Assert.Equal(["a", "b"], grid.Children.Select(c => c.GetComponent<Label>()!.Text));
        Assert.Same(UI_IDManager.FindInID<ScrollView>(30005), window.m_Rows.ScrollView);
        Assert.NotEqual(UIScrollRefresh.Idle, window.m_Rows.LeftTime);
        _scene.Seconds(0.2);
        Assert.Equal(UIScrollRefresh.Idle, window.m_Rows.LeftTime);

        Assert.True(UI_IDManager.FindInID<Button>(SampleWindow.GreetID)!.Click());
        _scene.Frames(1);
        Assert.Equal("Hello 1", window.m_TitleLabel?.Text);

        Assert.True(UI_IDManager.FindInID<Button>(SampleWindow.CloseID)!.Click());
        _scene.Frames(1);
        Assert.False(window.m_isVisible);
    }

    [Fact]
    public void A_widget_the_scene_lacks_leaves_its_member_empty_and_its_button_unbound()
    {
        var window = Load(SceneFile.Replace("30001", "30901", StringComparison.Ordinal).Replace("30011", "30911", StringComparison.Ordinal)
            .Replace("30003", "30903", StringComparison.Ordinal));

        Assert.Null(window.m_TitleLabel);
        Assert.NotNull(window.m_CountLabels[0]);
        Assert.Null(window.m_CountLabels[1]);
        Assert.Empty(UI_IDManager.FindInID<Button>(30903)!.Bindings);
        Assert.Single(UI_IDManager.FindInID<Button>(SampleWindow.CloseID)!.Bindings);
    }

    [Theory]
    [InlineData("", "Row")]
    [InlineData(", \"CellTemplate\": \"./Own\"", "Own")]
    public void A_reusable_grid_takes_the_template_as_its_cells_unless_it_has_its_own(string own, string expected)
    {
        var window = Load(SceneFile.Replace("{ \"type\": \"Grid\" } ]", "{ \"type\": \"ReusableGrid\"" + own + " } ], \"children\": [ { \"name\": \"Own\" } ]", StringComparison.Ordinal));

        Assert.Null(window.m_Rows.Grid);
        Assert.Equal(expected, window.m_Rows.ReusableGrid?.CellTemplate?.Name.Split(' ')[0]);
        Assert.False(window.m_Rows.Template?.ActiveSelf);
    }

    private SampleWindow Load(string scene)
    {
        new SceneDescriptionLoader(_scene.Engine).Load([new SceneSource("ui/SampleWindow.json", scene)]);
        UI_IDManager.Init();
        var window = UI_IDManager.FindInID<SampleWindow>(SampleWindow.BaseID)!;
        window.InitGUI();
        return window;
    }
}
