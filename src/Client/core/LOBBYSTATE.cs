namespace Client.Core;

/// <summary>The states of the start-up and lobby state machine.</summary>
public enum LOBBYSTATE
{
    NONE = 0,
    LOGIN = 1,
    INTRO = 2,
    CREATENICKNAME = 3,
    LOBBY = 4,
    STAGE = 5,
    EDITMODE = 6,
}
