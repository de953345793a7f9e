namespace DevServer.Game.Friends;

/// <summary>
/// "requestfriend", "addfriend", "removefriend" and "removeallfriendrequest": every check is made on the
/// server's records (the player named exists, the pending request, the friendship, the limit), never on what the
/// client sends beyond the id.
/// </summary>
internal sealed class FriendBookCommands(People people)
{
    public const int Limit = 30;
    public const string Full = "12";
    public const string Already = "13";
    public const string NoSuch = "2";
    public const string NoneHeld = "-2";

    public CommandReply RequestFriend(GameRequest r)
    {
        var id = r.Text("FriendID");
        var book = r.Account.FriendBook;
        if (people.Card(r, id) is not { } card)
        {
            return CommandReply.Of(NoSuch) with { Note = "a request to nobody" };
        }

        var receiver = r.Accounts.OfUserId(id);
        if (id == r.Account.UserId || book.FriendIds.Contains(id) || book.AskedIds.Contains(id) || receiver?.FriendRequests.Contains(r.Account.UserId) == true)
        {
            return CommandReply.Of(Already);
        }

        if (book.FriendIds.Count >= Limit || receiver?.FriendRequests.Count >= Limit)
        {
            return CommandReply.Of(Full);
        }

        if (receiver is not null)
        {
            receiver.FriendRequests.Add(r.Account.UserId);
        }
        else
        {
            book.AskedIds.Add(id);
        }

        return CommandReply.Ok(ReplyText.Row(card.UserId, card.Nickname));
    }

    /// <summary>Accepts a pending request: both become friends and the request goes.</summary>
    public CommandReply AddFriend(GameRequest r)
    {
        var id = r.Text("FriendID");
        var book = r.Account.FriendBook;
        if (!book.RequestIds.Contains(id) || people.Card(r, id) is not { } card)
        {
            return CommandReply.Of(NoSuch) with { Note = "no request from that player" };
        }

        var other = r.Accounts.OfUserId(id);
        if (book.FriendIds.Count >= Limit || other?.FriendBook.FriendIds.Count >= Limit)
        {
            return CommandReply.Of(Full);
        }

        book.RequestIds.Remove(id);
        book.FriendIds.Add(id);
        other?.FriendBook.FriendIds.Add(r.Account.UserId);
        return CommandReply.Ok(FriendRows.Player(card));
    }

    /// <summary>Ends the caller's friendship on both sides; answers the caller and the removed friend.</summary>
    public static CommandReply RemoveFriend(GameRequest r)
    {
        var id = r.Text("FriendID");
        if (!r.Account.FriendBook.FriendIds.Remove(id))
        {
            return CommandReply.Of(NoSuch) with { Note = "not a friend" };
        }

        r.Accounts.OfUserId(id)?.FriendBook.FriendIds.Remove(r.Account.UserId);
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, id));
    }

    public static CommandReply RemoveAllFriendRequest(GameRequest r)
    {
        var requests = r.Account.FriendRequests;
        if (requests.Count == 0)
        {
            return CommandReply.Of(NoneHeld);
        }

        requests.Clear();
        return CommandReply.Ok();
    }
}
