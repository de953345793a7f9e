namespace Platform.Scene;

/// <summary>
/// Items kept in the order they were added, each knowing its own index (its slot) so removal is O(1).
/// Removal leaves a hole that is closed after the current pass, or outside a pass once holes make up half the
/// list, so a visit may add or remove anything while the list is being walked and a run of removals between
/// passes does not move the whole list each time. Walking allocates nothing.
/// </summary>
internal sealed class SlottedList<T>
    where T : class
{
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;
    private T?[] _items = new T?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public SlottedList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count - _holes;

    public void Add(T item)
    {
        if (_getSlot(item) >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            if (_holes > 0 && _walking == 0)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _setSlot(item, _count);
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        var slot = _getSlot(item);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        _setSlot(item, -1);
        _holes++;
        if (_walking == 0 && 2 * _holes > _count)
        {
            Compact();
        }
    }

    /// <summary>
    /// Visits every item present now or added during the pass. An exception in one visit goes to
    /// <paramref name="onError"/> and the pass goes on with the next item.
    /// </summary>
    public void Walk(Action<T> visit, Action<T, Exception> onError)
    {
        _walking++;
        try
        {
            for (var i = 0; i < _count; i++)
            {
                var item = _items[i];
                if (item is null)
                {
                    continue;
                }

                try
                {
                    visit(item);
                }
                catch (Exception ex)
                {
                    onError(item, ex);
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
            var item = _items[r];
            if (item is null)
            {
                continue;
            }

            _setSlot(item, w);
            _items[w++] = item;
        }

        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
