namespace DevServer.Game;

/// <summary>Parts by their type, one of each: the modules' shares of an account or of the tables.</summary>
internal sealed class PartSet(string owner)
{
    private readonly Dictionary<Type, object> _parts = [];

    /// <exception cref="InvalidOperationException">No module added such a part.</exception>
    public T Get<T>()
        where T : class =>
        _parts.TryGetValue(typeof(T), out var part)
            ? (T)part
            : throw new InvalidOperationException($"{owner} has no {typeof(T).Name}: no module added it.");

    /// <exception cref="ArgumentException">A part of that type is there already.</exception>
    public void Add<T>(T part)
        where T : class => _parts.Add(typeof(T), part);
}
