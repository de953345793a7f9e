namespace DevServer.Game.Heroes;

/// <summary>The inn's own command: more hero places for jewels, priced by the server.</summary>
internal static class InnCommands
{
    public const int ExpandJewels = 1000;
    public const int PlacesPerExpansion = 10;

    /// <summary>Above this many bought places the inn is full.</summary>
    public const int MaxInnSlots = 199;

    /// <summary>The inn cannot grow further.</summary>
    public const string InnFull = "3";

    /// <summary>"expandinn": 1000 jewels for 10 places; a full inn is "3", too few jewels "0".</summary>
    public static CommandReply ExpandInn(GameRequest r)
    {
        var account = r.Account;
        if (account.InnSlots > MaxInnSlots)
        {
            return CommandReply.Of(InnFull);
        }

        if (account.Jewels < ExpandJewels)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        account.Jewels -= ExpandJewels;
        account.InnSlots += PlacesPerExpansion;
        return CommandReply.Ok(ExpandRow(account.UserId, account.Jewels, account.InnSlots));
    }

    /// <summary>The expansion's row: the jewels left and the inn's places.</summary>
    internal static string ExpandRow(string userId, int jewels, int places) => ReplyText.Row(userId, ReplyText.Num(jewels), ReplyText.Num(places));
}
