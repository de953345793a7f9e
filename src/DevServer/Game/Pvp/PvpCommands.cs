namespace DevServer.Game.Pvp;

using DevServer.Game.Accounts;
using DevServer.Game.Campaign;
using DevServer.Game.Modes;
using DevServer.Game.Party;

/// <summary>
/// The PvP seats: nine seats of sample players, the account on a seat it won; one battle start per 1800 s of
/// the server's clock, the end taken once against that start, a won challenge moving the account to the seat;
/// the cool-down bought off for jewels; the greeting of the seat the account holds. A won seat is held while the
/// cool-down of the battle that won it runs: when it is over (or bought off) the seat's sample player takes it back,
/// so that every end of the cool-down leaves a seat to challenge.
/// </summary>
internal sealed class PvpCommands(SampleTables tables)
{
    public const int CoolDownSeconds = 1800;
    public const int ResetPrice = 100;
    public const int MaxGreeting = 40;
    public const long NeverFought = 99999;

    /// <summary>"startpvp" within the cool-down; "changepvpmessage" refused.</summary>
    public const string Refusal = "2";
    public const string GreetingRefused = "4";

    public static readonly ModeKind Kind = new("pvp", LeastWinSeconds: 3, TimeLimitSeconds: 0);

    /// <summary>Login column 77: whole seconds since the last start, or a value past the cool-down for one who never fought.</summary>
    public static long ElapsedSeconds(PvpRecord pvp, DateTimeOffset now) =>
        pvp.LastStart is { } start ? Math.Max(0, (long)(now - start).TotalSeconds) : NeverFought;

    public CommandReply ChairList(GameRequest r)
    {
        var a = r.Account;
        Retake(a.Pvp, r.Now);
        var rows = new System.Text.StringBuilder();
        for (var seat = 0; seat < PvpRecord.Seats; seat++)
        {
            rows.Append(a.Pvp.OwnSeat == seat ? OwnRow(a, seat) : SampleRow(seat, a.Pvp.ChangedAt[seat]));
        }

        return CommandReply.Ok(rows.ToString());
    }

    public static CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (ElapsedSeconds(a.Pvp, r.Now) < CoolDownSeconds)
        {
            return CommandReply.Of(Refusal);
        }

        Retake(a.Pvp, r.Now);

        if (ModeBattles.Open(r, Kind) is null)
        {
            return CommandReply.Of(Refusal);
        }

        a.Pvp.LastStart = r.Now;
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount));
    }

    public static CommandReply End(GameRequest r)
    {
        var a = r.Account;
        var pvp = a.Pvp;
        if (!r.TryInt("isWin", out var win) || !r.TryInt("iLevelIndex", out var seat) || (uint)seat >= PvpRecord.Seats || seat == pvp.OwnSeat)
        {
            return CommandReply.Refused("no seat of another holder named");
        }

        if (a.Modes.Of(Kind).Live is not { } live || !r.TryInt("StageStartCnt", out var count) || live.Count != count)
        {
            return CommandReply.Refused("no live PvP battle of that count");
        }

        var won = win == 1;
        if (ModeBattles.Overclaim(live, new ModeClaim(Win: won), r.Now) is { } why)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, Kind);
        if (won)
        {
            if (pvp.OwnSeat != PvpRecord.NoSeat)
            {
                pvp.ChangedAt[pvp.OwnSeat] = ServerClock.Seconds(r.Now);
            }

            pvp.OwnSeat = seat;
            pvp.ChangedAt[seat] = ServerClock.Seconds(r.Now);
        }

        var (jewels, gold) = PvpTables.Reward(won);
        a.Jewels += jewels;
        a.Gold += gold;
        return CommandReply.Ok(EndRow(a.UserId, a.StageStartCount, won, a.Gold, jewels, a.Jewels));
    }

    public static CommandReply ResetAttackTime(GameRequest r)
    {
        var a = r.Account;
        if (a.Jewels < ResetPrice)
        {
            return CommandReply.Refused("too few jewels for the PvP reset");
        }

        a.Jewels -= ResetPrice;
        Retake(a.Pvp, r.Now, at: r.Now);
        a.Pvp.LastStart = null;
        return CommandReply.Ok(ResetRow(a.UserId, a.Jewels));
    }

    /// <summary>Only the holder of the seat, and a text of 1 to 40 characters that can stand in a column.</summary>
    public static CommandReply ChangeMessage(GameRequest r)
    {
        var a = r.Account;
        Retake(a.Pvp, r.Now);
        var text = r.Text("Message");
        if (!r.TryInt("LevelSlotIndex", out var seat) || seat != a.Pvp.OwnSeat || a.Pvp.OwnSeat == PvpRecord.NoSeat
            || text.Length is 0 or > MaxGreeting || !ReplyText.IsSafeCell(text))
        {
            return CommandReply.Of(GreetingRefused) with { Note = "a greeting of a seat not held, or not 1 to 40 plain characters" };
        }

        a.Pvp.Greeting = text;
        return CommandReply.Ok(GreetingRow(a.UserId, seat));
    }

    /// <summary>
    /// The seat's sample player takes back a seat the account holds once the cool-down of the account's last start
    /// is over (at that moment), or at <paramref name="at"/> when the cool-down is bought off.
    /// </summary>
    private static void Retake(PvpRecord pvp, DateTimeOffset now, DateTimeOffset? at = null)
    {
        if (pvp.OwnSeat == PvpRecord.NoSeat)
        {
            return;
        }

        var over = at ?? pvp.LastStart?.AddSeconds(CoolDownSeconds);
        if (over is not { } when || when > now)
        {
            return;
        }

        pvp.ChangedAt[pvp.OwnSeat] = Math.Max(pvp.ChangedAt[pvp.OwnSeat], ServerClock.Seconds(when));
        pvp.OwnSeat = PvpRecord.NoSeat;
    }

    private string SampleRow(int seat, long changedAt)
    {
        var p = tables.PvpTables.HolderOf(seat);
        var master = p.Party[0];
        return Row(seat, PlayerCard.Of(p), (long)p.BattleRating, p.PrincessCostume, p.PavrodelCostume, p.PetIndex, changedAt, master.Exp);
    }

    private static string OwnRow(Account a, int seat)
    {
        var card = PlayerCard.Of(a) with { Greeting = a.Pvp.Greeting };
        return Row(seat, card, (long)a.ClaimedBattleRating, SamplePlayers.PrincessCostume, SamplePlayers.PavrodelCostume, -1, a.Pvp.ChangedAt[seat], a.Master?.Exp ?? 0);
    }

    /// <summary>One seat's row of 18 columns. The client's tests build their seat rows here.</summary>
    /// <summary>The start's row: the start count.</summary>
    internal static string StartRow(string userId, int startCount) => ReplyText.Row(userId, ReplyText.Num(startCount));

    /// <summary>The end's row: the start count, the win, the gold held, the jewels paid and held.</summary>
    internal static string EndRow(string userId, int startCount, bool won, long gold, int jewelsPaid, int jewels) => ReplyText.Row(
        userId, ReplyText.Num(startCount), won ? "1" : "0", ReplyText.Num(gold), ReplyText.Num(jewelsPaid), ReplyText.Num(jewels));

    /// <summary>The cool-down reset's row: the jewels left.</summary>
    internal static string ResetRow(string userId, int jewels) => ReplyText.Row(userId, ReplyText.Num(jewels));

    /// <summary>The greeting's row: the seat it stands on.</summary>
    internal static string GreetingRow(string userId, int seat) => ReplyText.Row(userId, ReplyText.Num(seat));

    internal static string Row(int seat, PlayerCard c, long rating, int princess, int pavrodel, int pet, long changedAt, long masterExp) => ReplyText.Row(
        ReplyText.Num(seat), c.UserId, c.Nickname, ReplyText.Num(rating), c.Selected, c.Party, ReplyText.Num(princess), ReplyText.Num(pavrodel),
        ReplyText.Num(pet), "0", "", c.Greeting, "1", c.ClanName, ReplyText.Num(changedAt), ReplyText.Num(masterExp), ReplyText.Num(c.MasterIndex),
        ReplyText.Num(c.MasterGrade));
}
