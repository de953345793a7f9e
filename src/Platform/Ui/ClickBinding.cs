using Platform.Logging;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A handler of a widget event: the method of that name on a target, a component or every component of a scene
/// object. The target is given as an object, or as a path from a scene root ("UI Root (2D)/Windows/Login") that is
/// looked up when the event fires. A method may take the sending widget as its one argument.
/// </summary>
public sealed class ClickBinding
{
    public ClickBinding()
    {
    }

    public ClickBinding(object target, string method)
    {
        Target = target;
        Method = method;
    }

    public ClickBinding(string targetPath, string method)
    {
        TargetPath = targetPath;
        Method = method;
    }

    /// <summary>A <see cref="SceneObject"/> or a <see cref="Component"/>; takes precedence over <see cref="TargetPath"/>.</summary>
    public object? Target { get; set; }

    public string TargetPath { get; set; } = string.Empty;

    public string Method { get; set; } = string.Empty;

    /// <summary>Calls every binding of the list in order; a list changed by a handler is walked as it was.</summary>
    public static void InvokeAll(List<ClickBinding> bindings, Engine engine, object sender)
    {
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++)
        {
            bindings[i].Invoke(engine, sender);
        }
    }

    /// <summary>The bindings a copied widget gets: its own list, with targets inside the copied tree mapped to their copies.</summary>
    public static List<ClickBinding> CopyList(List<ClickBinding> bindings, CopyMap map)
    {
        var copy = new List<ClickBinding>(bindings.Count);
        foreach (var b in bindings)
        {
            copy.Add(new ClickBinding { Target = map.Remap(b.Target), TargetPath = b.TargetPath, Method = b.Method });
        }

        return copy;
    }

    /// <summary>The target now: the one given, else the object at the path; null when neither is there.</summary>
    public object? TargetIn(Engine engine) => Target ?? (TargetPath.Length > 0 ? engine.Scene.Find(TargetPath) : null);

    /// <summary>Calls the method; false (with a warning) when the target is missing or has no such method.</summary>
    public bool Invoke(Engine engine, object? sender)
    {
        var target = TargetIn(engine);
        if (target is null || NamedCall.Invoke(target, Method, sender) == 0)
        {
            Log.Warning("widget handler '" + Method + "' found no receiver on '" + (target?.ToString() ?? TargetPath) + "'");
            return false;
        }

        return true;
    }

    public override string ToString() => (Target?.ToString() ?? TargetPath) + "." + Method;
}
