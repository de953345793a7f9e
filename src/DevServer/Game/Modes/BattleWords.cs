namespace DevServer.Game.Modes;

using DevServer.Game.Campaign;

/// <summary>
/// A battle mode's start and end words as the live battle record keeps them, so that a reply lost on the way
/// neither locks the player out nor charges twice. The start count is the key by which the server knows a retry:
/// a start sent with the count its live, unended battle was started from is answered with that battle again and
/// charges nothing; a start of another battle with that count abandons the unplayed one and starts as if sent with
/// the current count (the client can learn no other); the end is taken by either count, once. When that end came
/// with the start's own count too, its reply alone could have told the client the new count: a start with that
/// count starts as one with the current count, charged as any. A retried start is answered with the battle and the
/// account's totals now. A copy of an end taken already (the same word and every field the same) that arrives once
/// another battle has started is answered with the reply that end got and changes nothing: by the held count it
/// would end the new battle. Before that, the ended battle's mode refuses it as taken. A mode whose start carries no count (<see cref="Counted"/> false) answers a start while
/// its last one is unended with that one.
/// </summary>
/// <param name="Mode">The record's name of the mode; one per mode and layer.</param>
/// <param name="SameKeys">The keys a retry repeats: the stage, area or boss the battle was started on.</param>
/// <param name="Totals">The start reply's columns of the account's totals.</param>
internal sealed record BattleWords(string Mode, bool Counted = true, string[]? SameKeys = null, TotalColumn[]? Totals = null)
{
    public const string CountKey = "StageStartCnt";

    public SignedCommand Start(SignedCommand start) => r =>
    {
        var a = r.Account;
        var record = a.Part<LiveBattleRecord>();
        int? sent = r.TryInt(CountKey, out var c) ? c : null;
        if (record.Last is { Taken: false } last && last.Count == a.StageStartCount && (!Counted || (sent is not null && sent == last.From)))
        {
            if (last.Mode == Mode && Named(r).All(k => last.Keys.GetValueOrDefault(k.Key) == k.Value))
            {
                var payload = TotalColumn.Current(last.Reply.Payload, Totals ?? [], r);
                return last.Reply with { Payload = payload, Note = "a retried start, answered with its battle" };
            }

            if (Counted && last.From != last.Count)
            {
                r = WithCount(r, last.Count);
            }
        }
        else if (Counted && record.Last is { TakenByFrom: true } ended && ended.Count == a.StageStartCount && sent == ended.From)
        {
            r = WithCount(r, ended.Count);
        }

        var reply = start(r);
        if (reply.Result == ResultCode.Ok)
        {
            // The count the client sent is the one a retry of it carries, whatever count the start was taken by.
            record.Last = new LiveBattle(Mode, Counted ? sent : null, a.StageStartCount, Named(r), reply with { Note = null });
        }

        return reply;
    };

    public SignedCommand End(SignedCommand end) => r =>
    {
        var record = r.Account.Part<LiveBattleRecord>();
        if (record.CopyOf(r.Map) is { } copy)
        {
            // A network or a proxy may deliver a request twice; the copy must not end the battle started since.
            return copy.Reply with { Note = "a copy of an end already taken, answered with its reply" };
        }

        var request = r.Map;
        var last = record.Last is { Taken: false } l && l.Mode == Mode ? l : null;
        var byFrom = last is { From: { } from } && from != last.Count && r.TryInt(CountKey, out var sent) && sent == from;
        if (byFrom)
        {
            r = WithCount(r, last!.Count);
        }

        var reply = end(r);
        if (last is not null && reply.Result == ResultCode.Ok)
        {
            last.Taken = true;
            last.TakenByFrom = byFrom;
            record.Took(last, request, reply with { Note = null });
        }

        return reply;
    };

    private Dictionary<string, string> Named(GameRequest r) =>
        (SameKeys ?? []).ToDictionary(k => k, r.Text, StringComparer.Ordinal);

    private static GameRequest WithCount(GameRequest r, int count) =>
        r with { Map = new Dictionary<string, string?>(r.Map, StringComparer.Ordinal) { [CountKey] = ReplyText.Num(count) } };
}
