using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>The widget lookup by number keeps up with the scene: numbers given late, copies renumbered, objects destroyed or hidden.</summary>
public sealed class WidgetLookupTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions());
    private readonly SceneObject _root;

    public WidgetLookupTests() => _root = _engine.Ui.CreateRoot();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_lookup_finds_what_the_scene_holds_now_and_the_first_shown_one_in_hierarchy_order()
    {
        var first = Numbered("First", 7);
        Assert.Same(first, Find(7));

        // Numbered after the index was built, and numbered only after it was added.
        var late = Numbered("Late", 8);
        var unnumbered = Numbered("Later", -1);
        Assert.Same(late, Find(8));
        Assert.Null(Find(9));
        unnumbered.GetComponent<Number>()!.Id = 9;
        Assert.Same(unnumbered, Find(9));

        // A copy carries the number until it is taken off; the first shown one in hierarchy order wins.
        var copy = first.Copy(_root);
        Assert.Equal(2, WidgetLookup.CountWithId(_engine, 7));
        first.SetActive(false);
        Assert.Same(copy, Find(7));
        copy.GetComponent<Number>()!.Id = -1;
        Assert.Null(WidgetLookup.FindVisible(_engine, 7, out var hidden));
        Assert.Same(first, hidden);
        first.SetActive(true);
        copy.GetComponent<Number>()!.Id = 7;
        copy.SetSiblingIndex(0);
        Assert.Same(copy, Find(7));

        copy.Destroy();
        late.Destroy();
        Assert.Same(first, Find(7));
        Assert.Equal(1, WidgetLookup.CountWithId(_engine, 7));
        Assert.Null(WidgetLookup.FindVisible(_engine, 8, out var gone));
        Assert.Null(gone);
    }

    private SceneObject? Find(int id) => WidgetLookup.FindVisible(_engine, id, out _);

    private SceneObject Numbered(string name, int id)
    {
        var obj = _engine.Scene.CreateObject(name, _root);
        obj.AddComponent<Number>().Id = id;
        return obj;
    }

    private sealed class Number : Component, IWidgetIdentity
    {
        public int Id { get; set; } = -1;

        public int WidgetId => Id;
    }
}
