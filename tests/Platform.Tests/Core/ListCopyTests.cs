using System.Runtime;
using Platform.Scene;

namespace Platform.Tests.Core;

/// <summary>A copied object's list members: new lists, references inside the tree remapped, and no code compiled per copy.</summary>
public sealed class ListCopyTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions());

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Copies_after_full_collections_compile_no_code_and_keep_their_lists_apart()
    {
        var source = _engine.Scene.CreateObject("Source");
        var child = _engine.Scene.CreateObject("Child");
        child.SetParent(source);
        var outside = _engine.Scene.CreateObject("Outside");
        var lists = source.AddComponent<Lists>();
        lists.Numbers.AddRange([1, 2, 3]);
        lists.Objects.AddRange([child, outside]);
        lists.Words.Add("a");

        // The first copies compile what copying takes; a full collection, as each lobby-battle switch makes, follows each round.
        for (var i = 0; i < 3; i++)
        {
            CopyThenCollect(source);
        }

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        for (var i = 0; i < 5; i++)
        {
            CopyThenCollect(source);
        }

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);

        var copy = source.Copy().GetComponent<Lists>()!;
        Assert.Equal([1, 2, 3], copy.Numbers);
        Assert.NotSame(lists.Numbers, copy.Numbers);
        Assert.Equal(["a"], copy.Words);
        Assert.NotSame(lists.Words, copy.Words);
        Assert.Equal("Child", copy.Objects[0].Name);
        Assert.NotSame(child, copy.Objects[0]);
        Assert.Same(outside, copy.Objects[1]);
    }

    // Several copies between collections, as a list window's rows are.
    private static void CopyThenCollect(SceneObject source)
    {
        for (var i = 0; i < 4; i++)
        {
            source.Copy();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>List members of a value type, of scene objects and of strings.</summary>
    public sealed class Lists : Component
    {
        public List<int> Numbers = [];

        public List<SceneObject> Objects = [];

        public List<string> Words = [];
    }
}
