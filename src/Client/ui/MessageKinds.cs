using System.Collections;
using Platform.Logging;

namespace Client.Ui;

using Client.Core;

/// <summary>
/// A feature folder's message kinds: a class that implements this registers, beside the folder's own code, what
/// Yes (or OK) does for each of its kinds. The message box finds every such class once, on first use.
/// </summary>
public interface IMessageKinds
{
    static abstract void Register(MessageKinds kinds);
}

/// <summary>What Yes does for one kind: the jewels it costs first (-1 for none), the operand it cannot do without, the action.</summary>
public sealed record MessageKind(Action<MessageBoxManager, MessageOperands> Action, Func<MessageOperands, object?>? Needs = null, Func<MessageOperands, long>? Price = null);

/// <summary>The table of message kinds to their actions, filled from every <see cref="IMessageKinds"/> of the client.</summary>
public sealed class MessageKinds
{
    private static readonly Lazy<MessageKinds> Registered = new(Collect);

    private readonly Dictionary<GameMessageType, MessageKind> _kinds = [];

    /// <summary>The client's table.</summary>
    public static MessageKinds All => Registered.Value;

    public MessageKind? Find(GameMessageType kind) => _kinds.GetValueOrDefault(kind);

    /// <summary>Registers <paramref name="kind"/>; a kind registered twice is a fault of the client and throws.</summary>
    public void Add(GameMessageType kind, MessageKind action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_kinds.TryAdd(kind, action))
        {
            throw new InvalidOperationException("The message kind " + kind + " has two actions.");
        }
    }

    public bool Remove(GameMessageType kind) => _kinds.Remove(kind);

    /// <summary>Yes starts a request routine of <paramref name="owner"/> on the box.</summary>
    public void Request<T>(GameMessageType kind, Func<T?> owner, Func<T, MessageOperands, IEnumerator> routine, Func<MessageOperands, object?>? needs = null, long price = -1)
        where T : class =>
        Add(kind, new MessageKind((box, o) => box.Request(owner(), w => routine(w, o)), needs, Fixed(price)));

    /// <summary>Yes calls a method of <paramref name="owner"/>.</summary>
    public void Call<T>(GameMessageType kind, Func<T?> owner, Action<T, MessageOperands> action, Func<MessageOperands, object?>? needs = null, long price = -1)
        where T : class =>
        Add(kind, new MessageKind((_, o) => WithOwner(owner(), w => action(w, o)), needs, Fixed(price)));

    /// <summary>Runs <paramref name="action"/> on <paramref name="owner"/>, or logs that there is none.</summary>
    public static void WithOwner<T>(T? owner, Action<T> action)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("message box: no " + typeof(T).Name + " to run the action");
            return;
        }

        action(owner);
    }

    private static Func<MessageOperands, long>? Fixed(long price) => price < 0 ? null : _ => price;

    private static MessageKinds Collect() => StaticRegistrations.Run(typeof(IMessageKinds), new MessageKinds());
}
