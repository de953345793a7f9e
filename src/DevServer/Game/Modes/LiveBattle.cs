namespace DevServer.Game.Modes;

/// <summary>
/// The last battle an account started, of whatever mode: the count the start was sent with (null for a mode whose
/// start carries none), the count it answered, the keys that named the battle, the reply it was answered with, and
/// whether its end has been taken, and whether by the count the start was sent with (its start reply lost).
/// </summary>
internal sealed record LiveBattle(string Mode, int? From, int Count, IReadOnlyDictionary<string, string> Keys, CommandReply Reply)
{
    public bool Taken { get; set; }

    /// <summary>The end came with <see cref="From"/>: the client learned no count from the start, only from the end's reply.</summary>
    public bool TakenByFrom { get; set; }
}

/// <summary>An end the record took: the battle it ended, the whole request as it came and the reply it got.</summary>
internal sealed record TakenEnd(LiveBattle Battle, IReadOnlyDictionary<string, string?> Request, CommandReply Reply)
{
    public bool IsCopy(IReadOnlyDictionary<string, string?> request) =>
        request.Count == Request.Count
        && request.All(p => Request.TryGetValue(p.Key, out var value) && string.Equals(value, p.Value, StringComparison.Ordinal));
}

/// <summary>Each account's one live battle record, shared by every counted mode, and the last ends it took.</summary>
internal sealed class LiveBattleRecord
{
    /// <summary>
    /// Ends kept for their copies: a copy comes after the battles the client started since, and it never starts
    /// many before one of their replies arrives.
    /// </summary>
    public const int EndsKept = 8;

    private readonly Queue<TakenEnd> _ends = new();

    public LiveBattle? Last { get; set; }

    /// <summary>
    /// The end taken already that this request repeats word for word, once a battle has started since: before
    /// that, the battle's own end refuses it as taken.
    /// </summary>
    public TakenEnd? CopyOf(IReadOnlyDictionary<string, string?> request) =>
        _ends.FirstOrDefault(e => !ReferenceEquals(e.Battle, Last) && e.IsCopy(request));

    public void Took(LiveBattle battle, IReadOnlyDictionary<string, string?> request, CommandReply reply)
    {
        if (_ends.Count == EndsKept)
        {
            _ends.Dequeue();
        }

        _ends.Enqueue(new TakenEnd(battle, new Dictionary<string, string?>(request, StringComparer.Ordinal), reply));
    }
}
