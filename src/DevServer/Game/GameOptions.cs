namespace DevServer.Game;

/// <summary>How the sample game answers.</summary>
public sealed record GameOptions
{
    public const int DefaultCardGameChance = 20;

    /// <summary>The nickname of every new account; null or empty makes new accounts without one, as the real server does.</summary>
    public string? ExistingNickname { get; init; }

    /// <summary>New accounts belong to the server's one clan.</summary>
    public bool ClanMember { get; init; }

    /// <summary>New accounts are the master of the server's one clan, its sample master their co-master.</summary>
    public bool ClanMaster { get; init; }

    /// <summary>New accounts start as a player who has played a while (<see cref="VeteranAccount"/>).</summary>
    public bool Veteran { get; init; }

    /// <summary>The roll of a chance, 0 to 99, that succeeds below the chance; null rolls at random.</summary>
    public Func<int>? PercentRoll { get; init; }

    /// <summary>The jewels a new account starts with.</summary>
    public int StartJewels { get; init; } = NewAccount.StartJewels;

    /// <summary>The seed of the summons' draws; null draws from a fresh seed. Tests fix it to know the heroes.</summary>
    public int? SummonSeed { get; init; }

    /// <summary>The seed of the modes' one random source; null draws from a fresh seed. The host fills it from its summon seed, else its random seed.</summary>
    public int? DrawSeed { get; init; }

    /// <summary>The roll of enchant and option outcomes: a number from 0 below its bound; null rolls at random. Tests pick the outcome.</summary>
    public Func<int, int>? UpgradeRoll { get; init; }

    /// <summary>The event-time flag the chat ticker's poll carries; on unless set off.</summary>
    public bool EventTime { get; init; } = true;

    /// <summary>Where the client's game tables are; null means the copy next to the program.</summary>
    public string? TableDirectory { get; init; }

    /// <summary>The chance in percent that a won campaign stage offers the card game.</summary>
    public int CardGameChance { get; init; } = DefaultCardGameChance;

    /// <summary>The registration period of each war.</summary>
    public double WarRegistrationSeconds { get; init; } = 60;

    /// <summary>The battle period of each war.</summary>
    public double WarBattleSeconds { get; init; } = 900;
    /// <summary>The level bonus resets a new account starts with, so that the reset can be tried without the elite rewards.</summary>
    public int LevelBonusResets { get; init; }

    /// <summary>The event codes "geteventruby" pays for, each once per account.</summary>
    public IReadOnlyCollection<string> EventCodes { get; init; } = [DefaultEventCode];

    /// <summary>The dev server's event code when no setting names one.</summary>
    public const string DefaultEventCode = "quillmoth";
}
