using Platform.Logging;
using Platform.Time;

namespace Client.Net;

using Client.Core;
using Client.Data;

/// <summary>
/// A folder's login columns: a class that implements this registers, beside the folder's own code, which of the
/// login reply's columns its owners read and how.
/// </summary>
public interface ILoginColumns
{
    static abstract void Register(LoginColumnReaders columns);
}

/// <summary>What a column's reader is given: the row read whole, the player data and the one moment of the login.</summary>
public readonly record struct LoginRead(LoginReplyRow Row, UserData Data, DateTime Now, ClockReading Reading);

/// <summary>
/// One reader of the login row: the columns it reads (<see cref="First"/> to <see cref="Last"/>), or, where
/// <see cref="Follows"/>, what happens after column <see cref="First"/> has been read.
/// </summary>
public sealed record LoginColumn(int First, int Last, bool Follows, string Owner, string What, Action<LoginRead> Apply)
{
    public override string ToString() =>
        (Follows ? "after " + First : First == Last ? First.ToString(System.Globalization.CultureInfo.InvariantCulture) : First + "-" + Last)
        + " " + Owner + ": " + What;
}

/// <summary>
/// The readers of the login row's columns, filled from every <see cref="ILoginColumns"/> of the client and
/// applied in column order: a column's reader, then what follows that column, then the next column.
/// </summary>
public sealed class LoginColumnReaders
{
    private const string PlayerData = "player data";

    private static readonly Lazy<LoginColumnReaders> Registered = new(Collect);

    private readonly List<LoginColumn> _registered = [];
    private LoginColumn[]? _inOrder;

    /// <summary>The client's table.</summary>
    public static LoginColumnReaders All => Registered.Value;

    /// <summary>The readers in the order they are applied.</summary>
    public IReadOnlyList<LoginColumn> InOrder =>
        _inOrder ??= [.. _registered.OrderBy(static c => c.First).ThenBy(static c => c.Follows)];

    /// <summary>The player data takes <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void Read(int first, int last, string what, Action<LoginRead> read) => Add(first, last, false, PlayerData, what, read);

    /// <summary>The player data takes one column.</summary>
    public void Read(int column, string what, Action<LoginRead> read) => Read(column, column, what, read);

    /// <summary>The owner that <paramref name="owner"/> reads at login takes <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void Read<T>(int first, int last, Func<T?> owner, string what, Action<T, LoginRead> read)
        where T : class =>
        Add(first, last, false, typeof(T).Name, what, Owned(owner, what, read));

    /// <summary>The owner takes one column.</summary>
    public void Read<T>(int column, Func<T?> owner, string what, Action<T, LoginRead> read)
        where T : class =>
        Read(column, column, owner, what, read);

    /// <summary>What happens once <paramref name="column"/> is read, before the next column.</summary>
    public void After(int column, string what, Action<LoginRead> then) => Add(column, column, true, PlayerData, what, then);

    /// <summary>What the owner does once <paramref name="column"/> is read, before the next column.</summary>
    public void After<T>(int column, Func<T?> owner, string what, Action<T, LoginRead> then)
        where T : class =>
        Add(column, column, true, typeof(T).Name, what, Owned(owner, what, then));

    /// <summary>Applies every reader to the row, in column order.</summary>
    public void Apply(LoginRead read)
    {
        foreach (var column in InOrder)
        {
            column.Apply(read);
        }
    }

    private static LoginColumnReaders Collect() => StaticRegistrations.Run(typeof(ILoginColumns), new LoginColumnReaders());

    // An owner missing from the registry, or one that fails on its value, is logged and the other columns are still written.
    private static Action<LoginRead> Owned<T>(Func<T?> owner, string what, Action<T, LoginRead> read)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(read);
        return r =>
        {
            if (owner() is not { } o)
            {
                Log.Warning("login: no " + typeof(T).Name + " to take the " + what + "; left as it was");
                return;
            }

            try
            {
                read(o, r);
            }
            catch (Exception ex)
            {
                Log.Exception("login: " + typeof(T).Name + " taking the " + what, ex);
            }
        };
    }

    private void Add(int first, int last, bool follows, string owner, string what, Action<LoginRead> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        if (first < 0 || last < first || last >= LoginReplyRow.ColumnCount)
        {
            throw new ArgumentOutOfRangeException(nameof(first), first + "-" + last, "no such login columns");
        }

        _registered.Add(new LoginColumn(first, last, follows, owner, what, apply));
        _inOrder = null;
    }
}
