namespace DevServer.Game.Accounts;

/// <summary>What an account keeps of the lobby: the timed raid tickets, the gift box and the seen tutorials.</summary>
internal sealed class LobbyRecord
{
    public const int NewGiftBoxValue = 250;

    /// <summary>When the last timed raid ticket was granted; tickets accrue from there.</summary>
    public DateTimeOffset LastTicketGrant { get; set; }

    /// <summary>The ruby gift box gauge value: 0 is full, 1000 empty.</summary>
    public int GiftBoxValue { get; set; } = NewGiftBoxValue;

    /// <summary>The player's gift box switch.</summary>
    public bool GiftBoxOn { get; set; }

    /// <summary>The seen tutorials as the client last sent them; "" leaves the client's flags as they are.</summary>
    public string TutorialState { get; set; } = "";
}
