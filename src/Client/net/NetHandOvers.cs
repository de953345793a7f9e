namespace Client.Net;

using Client.Core;
using Client.Social.Friends;

/// <summary>
/// A folder's hand-overs from the main layer: a class that implements this registers, beside the folder's own code,
/// what its owners do when a reply or a request of net/ reaches them, so that net/ names none of them.
/// </summary>
public interface INetHandOvers
{
    static abstract void Register(NetHandOvers handOvers);
}

/// <summary>
/// What the main layer hands to the features above it, filled from every <see cref="INetHandOvers"/> of the client.
/// Each entry reads its owner from the registry when it runs, so a missing owner is passed over.
/// </summary>
public sealed class NetHandOvers
{
    private const int Kinds = 4;

    private static readonly Lazy<NetHandOvers> Registered = new(Collect);

    private readonly Action<FriendData>?[] _records = new Action<FriendData>?[Kinds];
    private readonly Action?[] _redraws = new Action?[Kinds];
    private Action<bool>? _stageClears;
    private Action? _userInfoChanges;
    private Action? _summonFaults;

    /// <summary>The client's table.</summary>
    public static NetHandOvers All => Registered.Value;

    /// <summary>An "otheruserinfo" record of <paramref name="kind"/> goes to <paramref name="take"/>.</summary>
    public void Record(FriendType kind, Action<FriendData> take) => _records[Index(kind)] += take ?? throw new ArgumentNullException(nameof(take));

    /// <summary>An "otheruserinfo" reply whose last row is of <paramref name="kind"/> redraws with <paramref name="redraw"/>.</summary>
    public void Redraw(FriendType kind, Action redraw) => _redraws[Index(kind)] += redraw ?? throw new ArgumentNullException(nameof(redraw));

    /// <summary>The campaign stage's end is sent; the action is told whether the stage was cleared.</summary>
    public void StageClearSent(Action<bool> counted) => _stageClears += counted ?? throw new ArgumentNullException(nameof(counted));

    /// <summary>The player's name or jewels changed by a reply of net/.</summary>
    public void UserInfoChanged(Action refresh) => _userInfoChanges += refresh ?? throw new ArgumentNullException(nameof(refresh));

    /// <summary>The transfer of an error-aware request failed.</summary>
    public void SummonTransferFailed(Action then) => _summonFaults += then ?? throw new ArgumentNullException(nameof(then));

    // A kind no list takes is passed over, as the reply's other unknowns are.
    internal void HandRecord(FriendType kind, FriendData record)
    {
        if ((uint)kind < Kinds)
        {
            _records[(int)kind]?.Invoke(record);
        }
    }

    internal void RedrawAfter(FriendType kind)
    {
        if ((uint)kind < Kinds)
        {
            _redraws[(int)kind]?.Invoke();
        }
    }

    internal void StageClearWasSent(bool cleared) => _stageClears?.Invoke(cleared);

    internal void UserInfoWasChanged() => _userInfoChanges?.Invoke();

    internal void SummonTransferHasFailed() => _summonFaults?.Invoke();

    private static NetHandOvers Collect() => StaticRegistrations.Run(typeof(INetHandOvers), new NetHandOvers());

    private static int Index(FriendType kind) =>
        (uint)kind < Kinds ? (int)kind : throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such list kind");
}
