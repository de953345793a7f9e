namespace DevServer.Game.SideModes;

using System.Globalization;
using DevServer.Game.Modes;

/// <summary>"trycardgame": once after a won stage that offered it, a bet of 0 to the gold owned on one of three cards; one in three wins.</summary>
internal sealed class CardGameCommand(SampleTables tables)
{
    public const int Cards = 3;

    /// <summary>The stage clear's column that offers the game.</summary>
    public const int OfferedColumn = 5;

    /// <summary>A won stage offers the game by the setting's chance in percent, drawn from the modes' seeded source.</summary>
    public static bool Offer(Account a, SampleTables tables, int chance)
    {
        var offered = tables.ModeDraws.Next(100) < chance;
        a.SideModes.CardGameOffered = offered;
        return offered;
    }

    public CommandReply Try(GameRequest r)
    {
        var a = r.Account;
        if (!a.SideModes.CardGameOffered
            || !long.TryParse(r.Text("BattingGold"), NumberStyles.None, CultureInfo.InvariantCulture, out var bet) || bet > a.Gold
            || !r.TryInt("BattingNum", out var card) || card is < 0 or >= Cards)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.SideModes.CardGameOffered = false;
        var won = tables.ModeDraws.Next(Cards) == 0;
        a.Gold += won ? bet : -bet;
        return CommandReply.Ok(Row(a.UserId, won, a.Gold, bet));
    }

    /// <summary>The try's row: the win, the gold held and the bet.</summary>
    internal static string Row(string userId, bool won, long gold, long bet) => ReplyText.Row(userId, won ? "1" : "0", ReplyText.Num(gold), ReplyText.Num(bet));
}
