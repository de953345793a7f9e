namespace DevServer;

/// <summary>
/// The little state one server keeps between requests. Each group of handlers keeps its own state class here,
/// created on first use; handlers run one at a time, so none of it needs locks.
/// </summary>
public sealed class DevServerState(TimeProvider time)
{
    private readonly Dictionary<Type, object> _parts = [];

    public TimeProvider Time { get; } = time;

    public T Get<T>()
        where T : class, new()
    {
        if (!_parts.TryGetValue(typeof(T), out var part))
        {
            part = new T();
            _parts.Add(typeof(T), part);
        }

        return (T)part;
    }
}
