namespace DevServer.Game.Accounts;

using DevServer.Game.Friends;

/// <summary>The lobby part of an account, read and written as members of the account.</summary>
internal static class AccountParts
{
    extension(Account account)
    {
        public LobbyRecord Lobby => account.Part<LobbyRecord>();

        public DateTimeOffset LastTicketGrant { get => account.Lobby.LastTicketGrant; set => account.Lobby.LastTicketGrant = value; }

        public int GiftBoxValue => account.Lobby.GiftBoxValue;

        public bool GiftBoxOn { get => account.Lobby.GiftBoxOn; set => account.Lobby.GiftBoxOn = value; }

        public string TutorialState { get => account.Lobby.TutorialState; set => account.Lobby.TutorialState = value; }

        /// <summary>The user ids of the account's friends.</summary>
        public HashSet<string> Friends => account.Part<FriendRecord>().FriendIds;
    }
}
