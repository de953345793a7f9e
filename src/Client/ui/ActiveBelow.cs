using Platform.Scene;

namespace Client.Ui;

/// <summary>
/// Components on the objects at and below a root that are switched on up to that root. A component enabling
/// itself sees its own children still counted as inactive, so "active below me" is judged by the objects' own flags.
/// </summary>
public static class ActiveBelow
{
    public static List<T> Collect<T>(SceneObject root)
        where T : class
    {
        var list = new List<T>();
        Walk(root, list);
        return list;
    }

    private static void Walk<T>(SceneObject obj, List<T> into)
        where T : class
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        foreach (var c in obj.Components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in obj.Children)
        {
            Walk(child, into);
        }
    }
}
