using System.Collections.Generic;

namespace SceneGenerator;

/// <summary>
/// The objects of one scene folder's files as the loader builds and places them, numbered in its build order
/// (file by file in name order: the templates' objects, then those of "objects", each before its children), so
/// that every text of a component that names exactly one object, as the loader would look it up from there,
/// gets that object's number. Anything out of the ordinary (a fault the loader would report) leaves every text
/// without a number: the loader then reports the fault as it does from the text.
/// </summary>
internal sealed class SceneFormTree
{
    private readonly List<Item> _roots = new();
    private readonly HashSet<Item> _templates = new();
    private int _count;

    private SceneFormTree()
    {
    }

    /// <summary>Gives the texts their objects' numbers; false (and nothing numbered) when the files are not plain.</summary>
    public static bool Number(IReadOnlyList<SceneFormNode> files)
    {
        var tree = new SceneFormTree();
        var built = new List<(SceneFormNode Root, List<Item> Objects, List<Item> All)>();
        foreach (var root in files)
        {
            if (!tree.BuildFile(root, out var objects, out var all))
            {
                return false;
            }

            built.Add((root, objects, all));
        }

        if (!tree.Place(built))
        {
            return false;
        }

        foreach (var (_, _, all) in built)
        {
            foreach (var item in all)
            {
                foreach (var component in item.Components)
                {
                    foreach (var member in component.Members!)
                    {
                        if (member.Key != "type")
                        {
                            tree.Resolve(member.Value, item);
                        }
                    }
                }
            }
        }

        return true;
    }

    private bool BuildFile(SceneFormNode root, out List<Item> objects, out List<Item> all)
    {
        objects = new List<Item>();
        all = new List<Item>();
        if (root.Kind != SceneFormNode.Map)
        {
            return false;
        }

        foreach (var m in root.Members!)
        {
            if (m.Key is not ("parent" or "objects" or "templates"))
            {
                return false;
            }
        }

        var templates = new List<Item>();
        if (!BuildList(root.Get("templates"), all, templates) || !BuildList(root.Get("objects"), all, objects))
        {
            return false;
        }

        _templates.UnionWith(templates);
        return root.Get("parent") is not { } parent || parent.Kind is SceneFormNode.Null or SceneFormNode.Text;
    }

    // The objects of a file's list, each with its children; false when the list is not one of objects.
    private bool BuildList(SceneFormNode? list, List<Item> all, List<Item> tops)
    {
        if (list is null)
        {
            return true;
        }

        if (list.Kind != SceneFormNode.Array)
        {
            return false;
        }

        foreach (var desc in list.Items!)
        {
            if (Build(desc, all) is not { } made)
            {
                return false;
            }

            tops.Add(made);
        }

        return true;
    }

    private Item? Build(SceneFormNode desc, List<Item> all)
    {
        if (desc.Kind != SceneFormNode.Map || desc.Get("name") is not { Kind: SceneFormNode.Text } name)
        {
            return null;
        }

        var n = name.Value!;
        if (n.Length == 0 || n.IndexOf('/') >= 0 || n is "." or "..")
        {
            return null;
        }

        var item = new Item(n, _count++);
        all.Add(item);
        if (desc.Get("components") is { } components)
        {
            if (components.Kind != SceneFormNode.Array)
            {
                return null;
            }

            foreach (var c in components.Items!)
            {
                if (c.Kind != SceneFormNode.Map)
                {
                    return null;
                }

                item.Components.Add(c);
            }
        }

        if (desc.Get("children") is { } children)
        {
            if (children.Kind != SceneFormNode.Array)
            {
                return null;
            }

            foreach (var c in children.Items!)
            {
                var child = Build(c, all);
                if (child is null)
                {
                    return null;
                }

                child.Parent = item;
                item.Children.Add(child);
            }
        }

        return item;
    }

    // Files whose parent is not there yet wait for the files that bring it, as the loader places them.
    private bool Place(List<(SceneFormNode Root, List<Item> Objects, List<Item> All)> built)
    {
        var waiting = new List<int>();
        for (var i = 0; i < built.Count; i++)
        {
            if (built[i].Root.Get("objects") is not null)
            {
                waiting.Add(i);
            }
        }

        while (waiting.Count > 0)
        {
            var placedAny = false;
            for (var w = 0; w < waiting.Count; w++)
            {
                var (root, objects, _) = built[waiting[w]];
                Item? parent = null;
                if (root.Get("parent") is { Kind: SceneFormNode.Text } path)
                {
                    var found = Walk(path.Value!, null);
                    if (found is null || found.Count > 1)
                    {
                        return false;
                    }

                    if (found.Count == 0)
                    {
                        continue;
                    }

                    parent = found[0];
                }

                foreach (var obj in objects)
                {
                    if (parent is null)
                    {
                        _roots.Add(obj);
                    }
                    else
                    {
                        obj.Parent = parent;
                        parent.Children.Add(obj);
                    }
                }

                waiting.RemoveAt(w--);
                placedAny = true;
            }

            if (!placedAny)
            {
                return false;
            }
        }

        return true;
    }

    // Every text inside a component's value, lists and nested objects included, is looked up from its object.
    private void Resolve(SceneFormNode value, Item origin)
    {
        switch (value.Kind)
        {
            case SceneFormNode.Text:
                if (Walk(value.Value!, origin) is { Count: 1 } found)
                {
                    value.Target = found[0].Index;
                }

                break;
            case SceneFormNode.Array:
                foreach (var item in value.Items!)
                {
                    Resolve(item, origin);
                }

                break;
            case SceneFormNode.Map:
                foreach (var m in value.Members!)
                {
                    Resolve(m.Value, origin);
                }

                break;
        }
    }

    // The loader's path walk: "A/B" from the scene's roots (inside a template, from the template when it is named
    // first), "./x" and "../x" from the origin. Null where the loader would report a fault.
    private List<Item>? Walk(string path, Item? origin)
    {
        var segments = path.Split('/');
        var current = new List<Item>();
        var first = segments[0];
        var start = 1;
        if (first is "." or "..")
        {
            if (origin is null)
            {
                return null;
            }

            current.Add(origin);
            start = 0;
        }
        else
        {
            var top = origin;
            while (top?.Parent is not null)
            {
                top = top.Parent;
            }

            if (top is not null && _templates.Contains(top) && first == top.Name)
            {
                current.Add(top);
            }
            else
            {
                foreach (var root in _roots)
                {
                    if (root.Name == first)
                    {
                        current.Add(root);
                    }
                }
            }
        }

        for (var s = start; s < segments.Length && current.Count > 0; s++)
        {
            var next = new List<Item>();
            foreach (var o in current)
            {
                switch (segments[s])
                {
                    case ".":
                        next.Add(o);
                        break;
                    case "..":
                        if (o.Parent is null)
                        {
                            return null;
                        }

                        next.Add(o.Parent);
                        break;
                    case "":
                        return null;
                    default:
                        foreach (var c in o.Children)
                        {
                            if (c.Name == segments[s])
                            {
                                next.Add(c);
                            }
                        }

                        break;
                }
            }

            current = next;
        }

        return current;
    }

    private sealed class Item
    {
        public Item(string name, int index)
        {
            Name = name;
            Index = index;
        }

        public string Name { get; }

        public int Index { get; }

        public Item? Parent { get; set; }

        public List<Item> Children { get; } = new();

        public List<SceneFormNode> Components { get; } = new();
    }
}
