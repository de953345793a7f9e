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

    private readonly List<Action<FriendData>>[] _records = [[], [], [], []];
    private readonly List<Action>[] _redraws = [[], [], [], []];
    private readonly List<Action<bool>> _stageClears = [];
    private readonly List<Action> _userInfoChanges = [];
    private readonly List<Action> _summonFaults = [];

    /// <summary>The client's table.</summary>
    public static NetHandOvers All => Registered.Value;

    /// <summary>An "otheruserinfo" record of <paramref name="kind"/> goes to <paramref name="take"/>.</summary>
    public void Record(FriendType kind, Action<FriendData> take) => _records[Index(kind)].Add(take ?? throw new ArgumentNullException(nameof(take)));

    /// <summary>An "otheruserinfo" reply whose last row is of <paramref name="kind"/> redraws with <paramref name="redraw"/>.</summary>
    public void Redraw(FriendType kind, Action redraw) => _redraws[Index(kind)].Add(redraw ?? throw new ArgumentNullException(nameof(redraw)));

    /// <summary>The campaign stage's end is sent; the action is told whether the stage was cleared.</summary>
    public void StageClearSent(Action<bool> counted) => _stageClears.Add(counted ?? throw new ArgumentNullException(nameof(counted)));

    /// <summary>The player's name or jewels changed by a reply of net/.</summary>
    public void UserInfoChanged(Action refresh) => _userInfoChanges.Add(refresh ?? throw new ArgumentNullException(nameof(refresh)));

    /// <summary>The transfer of an error-aware request failed.</summary>
    public void SummonTransferFailed(Action then) => _summonFaults.Add(then ?? throw new ArgumentNullException(nameof(then)));

    // A kind no list takes is passed over, as the reply's other unknowns are.
    internal void HandRecord(FriendType kind, FriendData record)
    {
        if ((uint)kind < Kinds)
        {
            Each(_records[(int)kind], a => a(record));
        }
    }

    internal void RedrawAfter(FriendType kind)
    {
        if ((uint)kind < Kinds)
        {
            Each(_redraws[(int)kind], static a => a());
        }
    }

    internal void StageClearWasSent(bool cleared) => Each(_stageClears, a => a(cleared));

    internal void UserInfoWasChanged() => Each(_userInfoChanges, static a => a());

    internal void SummonTransferHasFailed() => Each(_summonFaults, static a => a());

    private static NetHandOvers Collect() => StaticRegistrations.Run(typeof(INetHandOvers), new NetHandOvers());

    private static int Index(FriendType kind) =>
        (uint)kind < Kinds ? (int)kind : throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such list kind");

    private static void Each<T>(List<T> actions, Action<T> run)
    {
        foreach (var action in actions)
        {
            run(action);
        }
    }
}
