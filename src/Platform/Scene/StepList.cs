namespace Platform.Scene;

/// <summary>
/// The live components of one step kind, in the order they went live. Removal leaves a hole that is
/// closed after the pass, so a step may disable or destroy anything while the list is being walked.
/// </summary>
internal sealed class StepList
{
    private readonly int _slotIndex;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public StepList(int slotIndex) => _slotIndex = slotIndex;

    public int Count => _count - _holes;

    public void Add(Component c)
    {
        if (c.Slots[_slotIndex] >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        c.Slots[_slotIndex] = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = c.Slots[_slotIndex];
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        c.Slots[_slotIndex] = -1;
        _holes++;
        if (_walking == 0)
        {
            Compact();
        }
    }

    /// <summary>Calls the step on every component live now or made live during the pass.</summary>
    public void Walk(Action<Component> step)
    {
        _walking++;
        try
        {
            for (var i = 0; i < _count; i++)
            {
                var c = _items[i];
                if (c is null)
                {
                    continue;
                }

                try
                {
                    step(c);
                }
                catch (Exception ex)
                {
                    Logging.Log.Exception(c.GetType().Name + " on '" + c.SceneObject.Name + "'", ex);
                }
            }
        }
        finally
        {
            _walking--;
        }

        if (_walking == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null)
            {
                continue;
            }

            c.Slots[_slotIndex] = w;
            _items[w++] = c;
        }

        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
