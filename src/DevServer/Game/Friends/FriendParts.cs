namespace DevServer.Game.Friends;

/// <summary>The friends module's part, read as members of the account.</summary>
internal static class FriendParts
{
    extension(Account account)
    {
        public FriendRecord FriendBook => account.Part<FriendRecord>();

        public List<string> FriendRequests => account.FriendBook.RequestIds;

        public string FriendGreeting { get => account.FriendBook.Greeting; set => account.FriendBook.Greeting = value; }
    }
}
