namespace DevServer.Game.Boards;

/// <summary>
/// "geteventruby": the code checked against the server's own list, paid once per account ("4" again), a wrong
/// code "0"; after five wrong codes within an hour every try of that hour is "0".
/// </summary>
internal sealed class EventCodeCommands(IReadOnlyCollection<string> codes)
{
    public const int Reward = 500;
    public const int MissLimit = 5;
    public static readonly TimeSpan MissWindow = TimeSpan.FromHours(1);

    public CommandReply GetEventRuby(GameRequest r)
    {
        var a = r.Account;
        var claim = a.Part<EventClaim>();
        claim.Misses.RemoveAll(t => r.Now - t >= MissWindow);
        if (claim.Misses.Count >= MissLimit)
        {
            return CommandReply.Refused("too many wrong event codes this hour");
        }

        if (!codes.Contains(r.Text("Code")))
        {
            claim.Misses.Add(r.Now);
            return CommandReply.Refused("not an event code");
        }

        if (claim.Taken)
        {
            return CommandReply.Of("4");
        }

        claim.Taken = true;
        a.Jewels += Reward;
        return CommandReply.Ok(ReplyText.Row(ReplyText.Num(Reward), ReplyText.Num(a.Jewels)));
    }
}
