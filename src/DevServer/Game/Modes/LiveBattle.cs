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

/// <summary>Each account's one live battle record, shared by every counted mode.</summary>
internal sealed class LiveBattleRecord
{
    public LiveBattle? Last { get; set; }
}
