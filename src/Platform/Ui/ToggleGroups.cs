namespace Platform.Ui;

/// <summary>The toggles of each group number, for switching the others off.</summary>
internal sealed class ToggleGroups
{
    private readonly Dictionary<int, List<Toggle>> _groups = new();

    public void Add(Toggle toggle)
    {
        if (toggle.Group == 0)
        {
            return;
        }

        if (!_groups.TryGetValue(toggle.Group, out var list))
        {
            list = new List<Toggle>();
            _groups[toggle.Group] = list;
        }

        list.Add(toggle);
    }

    public void Remove(Toggle toggle)
    {
        if (toggle.Group != 0 && _groups.TryGetValue(toggle.Group, out var list))
        {
            list.Remove(toggle);
        }
    }

    public IReadOnlyList<Toggle> Members(int group) => _groups.TryGetValue(group, out var list) ? list : Array.Empty<Toggle>();

    public void SwitchOthersOff(Toggle on, bool notify)
    {
        if (!_groups.TryGetValue(on.Group, out var list))
        {
            return;
        }

        // Toggles destroyed before they were ever active never said goodbye.
        list.RemoveAll(static t => t.IsDestroyed);

        // A handler may add or remove toggles; walk a snapshot.
        foreach (var t in list.ToArray())
        {
            if (t != on && t.Value)
            {
                t.Set(false, notify);
            }
        }
    }
}
