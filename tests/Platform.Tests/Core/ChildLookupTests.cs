/*
 * Checks that looking up a child by name keeps giving the first match in sibling order while the
 * children change. One test takes a root through an added twin, a move, a rename, a grandchild and
 * a removal, and looks names up after each change, so every step builds on the last.
 */
using Platform.Scene;

namespace Platform.Tests.Core;

public sealed class ChildLookupTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions());

    public void Dispose() => _engine.Dispose();

    // A few children are walked, many go through the index: both must answer alike after every kind of change.
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void Find_gives_the_first_child_of_the_name_after_adds_moves_renames_and_removals(int many)
    {
        var root = _engine.Scene.CreateObject("root");
        for (var i = 0; i < many; i++)
        {
            _engine.Scene.CreateObject("c" + i, root);
        }

        Assert.Same(root.GetChild(0), root.Find("c0"));
        // The twin is appended behind the original c1, so the original is still found.
        var twin = _engine.Scene.CreateObject("c1", root);
        Assert.Same(root.GetChild(1), root.Find("c1"));

        twin.SetSiblingIndex(0);
        Assert.Same(twin, root.Find("c1"));

        // The twin now sits at index 0, which moved c0 to 1 and the original c1 to 2. Once
        // renamed, it must be found under the new name and no longer hide the original.
        twin.Name = "renamed";
        Assert.Same(root.GetChild(2), root.Find("c1"));
        Assert.Same(twin, root.Find("renamed"));

        var deep = _engine.Scene.CreateObject("deep", twin);
        Assert.Same(deep, _engine.Scene.Find("root/renamed/deep"));
        Assert.Null(root.Find("renamed/none"));

        // Leaving the root shifts the others back, so with three children c2 is at index 2 again.
        twin.SetParent(null);
        Assert.Null(root.Find("renamed"));
        Assert.Same(root.GetChild(many - 1), root.Find("c" + (many - 1)));
    }
}
