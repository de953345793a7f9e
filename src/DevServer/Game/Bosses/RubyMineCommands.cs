namespace DevServer.Game.Bosses;

using DevServer.Game.Clans;
using DevServer.Game.Modes;

/// <summary>
/// The ruby dungeon: the clan's jewel mine, which 10-medal donations of 1000 points fill up to 30000 and which
/// then holds jewels; a run costs 3 medals of a member while the mine is open, and a won run pays by the
/// player's level, never more than the mine holds, and raises the level. An emptied mine takes donations again.
/// </summary>
internal sealed class RubyMineCommands(ClanBook clans)
{
    public const string Refusal = "2";
    public const string MineOpen = "5";
    public const int DonationMedals = 10;
    public const int DonationPoints = 1000;
    public const int FullGauge = 30000;
    public const int OpenedJewels = 3000;
    public const int RunMedals = 3;

    /// <summary>The jewels a won run pays at level 0, and what each level adds.</summary>
    public const int FirstPay = 10;
    public const int PayPerLevel = 2;

    /// <summary>The least time a won run takes on the game clock at double speed.</summary>
    public const double LeastWinSeconds = 5;

    public CommandReply Info(GameRequest r)
    {
        if (BossClan.Of(r, clans) is not { } clan)
        {
            return CommandReply.Refused("not a member of that clan");
        }

        var b = r.Account.Bosses;
        return CommandReply.Ok(InfoRow(r.Account.UserId, b.RubyLevel, b.RubyDonated, b.RubyWon, clan.RubyLeft, clan.RubyGauge));
    }

    /// <summary>10 medals for 1000 points; the donation that fills the gauge opens the mine. An open mine takes none ("5").</summary>
    public CommandReply Donate(GameRequest r)
    {
        if (BossClan.Of(r, clans) is not { } clan)
        {
            return CommandReply.Refused("not a member of that clan");
        }

        if (clan.RubyLeft > 0)
        {
            return CommandReply.Of(MineOpen);
        }

        var a = r.Account;
        if (a.Medals < DonationMedals)
        {
            return CommandReply.Refused("too few medals to donate");
        }

        a.Medals -= DonationMedals;
        a.Bosses.RubyDonated += DonationPoints;
        clan.RubyGauge = Math.Min(FullGauge, clan.RubyGauge + DonationPoints);
        var opened = clan.RubyGauge >= FullGauge;
        if (opened)
        {
            clan.RubyLeft = OpenedJewels;
        }

        return CommandReply.Ok(DonationRow(a.UserId, a.Medals, clan.RubyGauge, opened, a.Bosses.RubyDonated));
    }

    /// <summary>The start row's medals left.</summary>
    internal static readonly TotalColumn[] StartTotals = [new(1, r => ReplyText.Num(r.Account.Medals))];

    /// <summary>A run of a member with 3 medals while the mine is open; the server keeps when it started.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (BossClan.Of(r, clans) is not { } clan || a.Medals < RunMedals || clan.RubyLeft <= 0)
        {
            return CommandReply.Of(Refusal);
        }

        a.Medals -= RunMedals;
        a.Bosses.RubyRunStart = r.Now;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Medals)));
    }

    /// <summary>The end of the run the server started, taken once; "StageIndex" is not read, the win is held against the time the run took.</summary>
    public CommandReply Clear(GameRequest r)
    {
        var a = r.Account;
        var b = a.Bosses;
        if (BossClan.Of(r, clans) is not { } clan || b.RubyRunStart is not { } started)
        {
            return CommandReply.Of(Refusal);
        }

        var won = r.Flag("isClear");
        if (won && (r.Now - started).TotalSeconds * Modes.ModeBattles.MaxTimeScale < LeastWinSeconds)
        {
            return CommandReply.Refused("a win sooner than a run allows");
        }

        b.RubyRunStart = null;
        var pay = won ? Math.Min(clan.RubyLeft, FirstPay + (PayPerLevel * b.RubyLevel)) : 0;
        if (won)
        {
            clan.RubyLeft -= pay;
            a.Jewels += pay;
            b.RubyWon += pay;
            b.RubyLevel++;
            if (clan.RubyLeft <= 0)
            {
                clan.RubyGauge = 0;
            }
        }

        return CommandReply.Ok(ClearRow(a.UserId, a.Jewels, pay, b.RubyWon, won, clan.RubyLeft, b.RubyLevel));
    }

    /// <summary>The info row: the account's level, donated points and jewels won; the clan's jewels left and gauge.</summary>
    internal static string InfoRow(string userId, int level, long donated, long won, long left, long gauge) => ReplyText.Row(
        userId, ReplyText.Num(level), ReplyText.Num(donated), ReplyText.Num(won), ReplyText.Num(left), ReplyText.Num(gauge));

    /// <summary>A donation's row: the medals left, the clan's gauge, whether it opened the mine and the account's donated points.</summary>
    internal static string DonationRow(string userId, long medals, long gauge, bool opened, long donated) => ReplyText.Row(
        userId, ReplyText.Num(medals), ReplyText.Num(gauge), opened ? "1" : "0", ReplyText.Num(donated));

    /// <summary>A clear's row: the jewels held and paid, the jewels won in all, the win, the clan's jewels left and the account's level.</summary>
    internal static string ClearRow(string userId, long jewels, long pay, long won, bool clear, long left, int level) => ReplyText.Row(
        userId, ReplyText.Num(jewels), ReplyText.Num(pay), ReplyText.Num(won), clear ? "1" : "0", ReplyText.Num(left), ReplyText.Num(level));
}
