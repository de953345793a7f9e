namespace DevServer.Game.Friends;

using DevServer.Game.Heroes;
using DevServer.Game.Modes;

/// <summary>Friends: the friend and request lists, the search, the recommendations and the greeting.</summary>
internal sealed class FriendsModule : GameModule
{
    public const int VeteranFriends = 3;

    public override string Name => "Friends";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(FriendPlayers.Build(tables.HeroTables));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var people = new People(tables);
        routes.Signed("otheruserinfo", new OtherUserInfoCommand(people, tables).OtherUserInfo);
        var book = new FriendBookCommands(people);
        routes.Signed("requestfriend", book.RequestFriend);
        routes.Signed("addfriend", book.AddFriend);
        routes.Signed("removefriend", FriendBookCommands.RemoveFriend);
        routes.Signed("removeallfriendrequest", FriendBookCommands.RemoveAllFriendRequest);
        var search = new FriendSearchCommands(people);
        routes.Signed("searchfriend", search.SearchFriend);
        routes.Signed("getrecommandfriendlist", search.RecommendFriends);
        routes.Signed("changefriendmessage", GreetingCommand.ChangeFriendMessage);
    }

    /// <summary>A new player has two requests waiting from friend players.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var book = new FriendRecord();
        book.RequestIds.AddRange(tables.Part<FriendPlayers>().Ids.Take(FriendPlayers.NewAccountRequests));
        account.Add(book);
    }

    /// <summary>A veteran has three sample players as friends; one of its two requests comes from a friend already.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables)
    {
        var book = account.FriendBook;
        foreach (var player in tables.SamplePlayers.All.Take(VeteranFriends))
        {
            book.FriendIds.Add(player.UserId);
        }

        book.RequestIds.RemoveRange(1, book.RequestIds.Count - 1);
        book.RequestIds.Add(tables.SamplePlayers.All[0].UserId);
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables tables, DateTimeOffset now)
    {
        row[36] = a.FriendGreeting;
        row[40] = ""; // friend ids: the client fetches its lists whole
        row[41] = ""; // requests: likewise
        row[56] = ReplyText.Num(FriendBookCommands.Limit);
    }
}
