namespace DevServer.Game.Accounts;

using DevServer.Game.Modes;

/// <summary>
/// "addfriend" and "removefriend" on the account's friends and the players this server knows (its
/// accounts and sample players): "1" for a known user, "2" for any other id.
/// </summary>
internal sealed class FriendBookCommands(SampleTables tables)
{
    public const string UnknownUser = "2";

    public CommandReply AddFriend(GameRequest r)
    {
        var id = r.Text("FriendID");
        if (!Knows(r, id) || id == r.Account.UserId)
        {
            return CommandReply.Of(UnknownUser);
        }

        r.Account.Friends.Add(id);
        return CommandReply.Ok();
    }

    public CommandReply RemoveFriend(GameRequest r)
    {
        var id = r.Text("FriendID");
        return Knows(r, id) && r.Account.Friends.Remove(id) ? CommandReply.Ok() : CommandReply.Of(UnknownUser);
    }

    private bool Knows(GameRequest r, string id) =>
        id.Length > 0 && (r.Accounts.OfUserId(id) is not null || tables.SamplePlayers.All.Any(p => p.UserId == id));
}
