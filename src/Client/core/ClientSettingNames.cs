namespace Client.Core;

/// <summary>Names of the deployment settings the client reads (settings file or GAME_ environment variables).</summary>
public static class ClientSettingNames
{
    /// <summary>The five addresses of the main request layer, one per server button.</summary>
    public static readonly string[] MainServers = { "Server1", "Server2", "Server3", "Server4", "Server5" };

    public const string BattleServer = "BattleServer";

    public const string FiveWinServer = "FiveWinServer";

    /// <summary>Key texts of the three layers: secrets, from the environment in production.</summary>
    public const string MainKey = "MainKey";

    public const string BattleKey = "BattleKey";

    public const string FiveWinKey = "FiveWinKey";

    /// <summary>The store page the update box opens.</summary>
    public const string StorePage = "StorePage";

    /// <summary>The community page the social-network box opens.</summary>
    public const string CommunityPage = "CommunityPage";

    /// <summary>For the local dev server only: the nickname new accounts start with (none: a fresh account).</summary>
    public const string DevServerNickname = "DevServer.Nickname";

    /// <summary>For the local dev server only: new accounts start in a clan.</summary>
    public const string DevServerClanMember = "DevServer.ClanMember";

    /// <summary>For the local dev server only: new accounts are the master of its clan.</summary>
    public const string DevServerClanMaster = "DevServer.ClanMaster";

    /// <summary>For the local dev server only: new accounts start as a veteran player (see the dev server's veteran account).</summary>
    public const string DevServerVeteran = "DevServer.Veteran";
    /// <summary>For the local dev server only: the seed of its summon draws (none: a fresh seed each start).</summary>
    public const string DevServerSummonSeed = "DevServer.SummonSeed";

    /// <summary>For the local dev server only: the chance in percent that a won stage offers the card game (default 20).</summary>
    public const string DevServerCardGameChance = "DevServer.CardGameChance";

    /// <summary>For the local dev server only: the seconds of each war's registration period (60 by default).</summary>
    public const string DevServerWarRegistrationSeconds = "DevServer.WarRegistrationSeconds";

    /// <summary>For the local dev server only: the seconds of each war's battle period (900 by default).</summary>
    public const string DevServerWarBattleSeconds = "DevServer.WarBattleSeconds";
    /// <summary>The event code the event window sends; unset, <see cref="DefaultEventCode"/>; set empty, every code is refused.</summary>
    public const string EventCode = "EventCode";

    /// <summary>The event code of the game when no setting names another.</summary>
    public const string DefaultEventCode = "quillmoth";

    /// <summary>For the local dev server only: the event code it pays for (and the host gives the client the same).</summary>
    public const string DevServerEventCode = "DevServer.EventCode";

    /// <summary>For the local dev server only: the event-time flag of its chat ticker replies (default on).</summary>
    public const string DevServerEventTime = "DevServer.EventTime";

    /// <summary>For the local dev server only: the level bonus resets a new account starts with (default none).</summary>
    public const string DevServerLevelBonusResets = "DevServer.LevelBonusResets";
}
