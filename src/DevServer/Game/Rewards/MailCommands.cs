using System.Globalization;

namespace DevServer.Game.Rewards;

/// <summary>
/// The mail box: the account's own mails, and claims of a list of them. A claim pays each mail's own value to
/// the currency of its type, from the server's record, and takes the mails out; a list naming any mail the
/// account does not hold is refused whole, so nothing is paid twice or to another player.
/// </summary>
internal static class MailCommands
{
    public const string ListKey = "MailUniqueIndexArray";

    /// <summary>"getmaillist": every mail of the account, oldest first.</summary>
    public static CommandReply GetMailList(GameRequest r) =>
        CommandReply.Ok(string.Concat(r.Account.Rewards.Mails.Select(m => m.Row())));

    /// <summary>"getmailboxreward": "" claims nothing; an item that is not a whole number answers "0".</summary>
    public static CommandReply GetMailBoxReward(GameRequest r)
    {
        var a = r.Account;
        var box = a.Rewards.Mails;
        if (!TryIndexes(r.Text(ListKey), out var indexes))
        {
            return CommandReply.Refused("the mail list is not a list of whole numbers");
        }

        var claimed = new List<MailRecord>();
        foreach (var index in indexes.Distinct())
        {
            if (box.FirstOrDefault(m => m.UniqueIndex == index) is not { } mail)
            {
                return CommandReply.Refused("mail " + index + " is not in the account's box");
            }

            claimed.Add(mail);
        }

        foreach (var mail in claimed)
        {
            Pay(a, mail);
            box.Remove(mail);
        }

        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(a.Jewels), ReplyText.Num(a.Medals), ReplyText.Num(a.Gold), ReplyText.Num(a.RaidTickets),
            ReplyText.List(claimed.Select(m => m.UniqueIndex))));
    }

    /// <summary>The currency a mail type pays in.</summary>
    public static void Pay(Account a, MailRecord mail)
    {
        switch (mail.Type)
        {
            case "RaidReward" or "RaidLastHitReward" or "GuildBossReward":
                a.Medals += mail.Value;
                break;
            case "DayRaidTicket":
                a.RaidTickets += mail.Value;
                break;
            case "LosePvP" or "WinPvP" or "AzitReward" or "PrivateAzitReward":
                a.Gold += mail.Value;
                break;
            default:
                a.Jewels += mail.Value;
                break;
        }
    }

    private static bool TryIndexes(string text, out List<int> indexes)
    {
        indexes = [];
        if (text.Length == 0)
        {
            return true;
        }

        foreach (var item in text.Split(','))
        {
            if (!int.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                return false;
            }

            indexes.Add(index);
        }

        return true;
    }
}
