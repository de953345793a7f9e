namespace Platform.Scene;

/// <summary>The live components of one step kind, in the order they went live.</summary>
internal sealed class StepList
{
    private static readonly Action<Component, Exception> LogFault = static (c, ex) =>
        Logging.Log.Exception(c.GetType().Name + " on '" + c.SceneObject.Name + "'", ex);

    private readonly SlottedList<Component> _items;

    public StepList(int slotIndex) =>
        _items = new SlottedList<Component>(c => c.Slots[slotIndex], (c, slot) => c.Slots[slotIndex] = slot);

    public int Count => _items.Count;

    public void Add(Component c) => _items.Add(c);

    public void Remove(Component c) => _items.Remove(c);

    /// <summary>Calls the step on every component live now or made live during the pass; a throwing step is logged.</summary>
    public void Walk(Action<Component> step) => _items.Walk(step, LogFault);
}
