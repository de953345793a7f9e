namespace Client.Lobby.Summoning;

/// <summary>The state of the timed summon.</summary>
public enum SummonState
{
    None = 0,
    Summoning = 1,
    SummonLeftTimeEnd = 2,
}
