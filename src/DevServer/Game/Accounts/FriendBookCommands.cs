namespace DevServer.Game.Accounts;

using DevServer.Game.Modes;

/// <summary>"banchat" on the players this server knows (its accounts and sample players): "1" for a known user, "2" for any other id.</summary>
internal sealed class FriendBookCommands(SampleTables tables)
{
    public const string UnknownUser = "2";

    /// <summary>The chats keep no lines here, so a ban only tells whether the user exists.</summary>
    public CommandReply BanChat(GameRequest r) => Knows(r, r.Text("BanUserID")) ? CommandReply.Ok(ReplyText.Row(r.Account.UserId)) : CommandReply.Of(UnknownUser);

    private bool Knows(GameRequest r, string id) =>
        id.Length > 0 && (r.Accounts.OfUserId(id) is not null || tables.SamplePlayers.All.Any(p => p.UserId == id));
}
