/*
 * Checks the static registry that finds widgets by number. Init gathers the UI_ID widgets below
 * the UI root of the current engine, and FindInID then returns the object or a component of it;
 * the other tests cover button binding, clearing children and the search by name. Widgets have to
 * be added before Init, as lookups go through the list it builds.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Ui;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because UI_IDManager keeps
/// its list in static members shared by the test classes.
/// </summary>
[Collection("Client")]
public sealed class UI_IDManagerTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_first_widget_of_a_number_wins_and_inactive_widgets_are_registered()
    {
        var first = _scene.Add("First", id: 5);
        var hiddenParent = _scene.Add("Hidden", active: false);
        var second = _scene.Add("Second", hiddenParent, id: 5);
        var unnumbered = _scene.Add("Unnumbered", id: -1);
        // Inactive itself and below an inactive parent, yet it must be registered.
        var inactive = _scene.Add("Inactive", hiddenParent, id: 7, active: false);

        UI_IDManager.Init();

        Assert.True(UI_IDManager.m_Init);
        Assert.Same(first, UI_IDManager.FindInID<SceneObject>(5));
        // Init appends two spaces and the number to the name, also for the duplicate that loses
        // its place in the list. A widget numbered -1 is neither renamed nor registered.
        Assert.Equal("First  5", first.Name);
        Assert.Equal("Second  5", second.Name);
        Assert.Equal("Unnumbered", unnumbered.Name);
        Assert.Null(UI_IDManager.FindInID<UI_ID>(-1));
        Assert.Same(inactive.GetComponent<UI_ID>(), UI_IDManager.FindInID<UI_ID>(7));
        Assert.Equal(new[] { 5, 7 }, UI_IDManager.m_IDList.Select(i => i.m_ID));
        // Two ways to get null: number 5 exists but has no Label, and number 6 does not exist.
        Assert.Null(UI_IDManager.FindInID<Label>(5));
        Assert.Null(UI_IDManager.FindInID<UI_ID>(6));

        // A second Init must change nothing: no "First  5  5" and no entries added twice.
        UI_IDManager.Init();
        Assert.Equal("First  5", first.Name);
        Assert.Equal(2, UI_IDManager.m_IDList.Count);
    }

    [Fact]
    public void Init_before_the_root_exists_does_nothing_and_works_later()
    {
        using var scene = new UiTestScene(withRoot: false);
        UI_IDManager.Init();
        // The flag stays false without a root, which leaves the way open for a later Init to do
        // the work.
        Assert.False(UI_IDManager.m_Init);

        var root = scene.Engine.Ui.CreateRoot();
        var panel = scene.Add("Panel", root, id: 1000);
        UI_IDManager.Init();

        Assert.True(UI_IDManager.m_Init);
        Assert.Same(panel, UI_IDManager.FindInID<SceneObject>(1000));
    }

    [Fact]
    public void A_new_engine_gets_its_own_list()
    {
        _scene.Add("Old", id: 1);
        UI_IDManager.Init();

        // Both engines have a widget 1, so the second Init must rebuild the list although the
        // first one had already succeeded.
        using var next = new UiTestScene();
        var fresh = next.Add("New", id: 1);
        UI_IDManager.Init();

        Assert.Same(fresh, UI_IDManager.FindInID<SceneObject>(1));
    }

    [Fact]
    public void Button_events_bind_by_name_and_every_call_adds_one()
    {
        var button = _scene.Add<Button>("Ok", id: 1301);
        var window = _scene.Add<MessageRecorder>("Window");
        UI_IDManager.Init();

        UI_IDManager.SetButtonEvent(1301, window, nameof(MessageRecorder.Pressed));
        // Binding the same method again is not filtered out, so one click calls it twice. Number
        // 1399 belongs to no widget and must be passed over without an exception.
        UI_IDManager.SetButtonEvent(1301, window, nameof(MessageRecorder.Pressed));
        UI_IDManager.SetButtonEvent(1399, window, nameof(MessageRecorder.Pressed));
        Assert.True(_scene.Engine.Ui.Click(button.SceneObject));

        Assert.Equal(new[] { "pressed", "pressed" }, window.Calls);
    }

    [Fact]
    public void ClearSubObj_destroys_the_children_at_once()
    {
        var holder = _scene.Add("Holder");
        // ToList creates the children once; a lazy query would add new ones each time it is
        // enumerated, even after the clearing.
        var children = Enumerable.Range(0, 3).Select(i => _scene.Add("Child" + i, holder)).ToList();
        var empty = _scene.Add<MessageRecorder>("Empty");

        UI_IDManager.ClearSubObj(holder);
        UI_IDManager.ClearSubObj(empty);

        // No frame runs in between, so the children must be gone by the time ClearSubObj returns.
        Assert.Equal(0, holder.ChildCount);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.False(empty.IsDestroyed);
    }

    [Fact]
    public void The_search_by_name_looks_below_the_parent_inactive_objects_and_the_parent_included()
    {
        var parent = _scene.Add("Parent");
        var hidden = _scene.Add("Hidden", parent, active: false);
        var label = _scene.Add<Label>("Caption", hidden);

        Assert.Same(label, UI_IDManager.FindInName<Label>(parent, "Caption"));
        Assert.Same(parent, UI_IDManager.FindInName<SceneObject>(parent, "Parent"));
        // The name matches, but the object has no Button, so the result is null.
        Assert.Null(UI_IDManager.FindInName<Button>(parent, "Caption"));
        Assert.Null(UI_IDManager.FindInName<Label>(parent, "Missing"));
    }
}
