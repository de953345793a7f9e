namespace Client.Stage;

/// <summary>The state of the battle room.</summary>
public enum GAMEROOMSTATE
{
    NONE = 0,
    READY = 1,
    INTRO = 2,
    PLAYING = 3,
    GAMEOVER = 4,
    STAGECLEAR = 5,
    SHOWLEVELUP = 6,
    SENDADDEXPPACKET = 7,
    PAUSE = 8,
    EDITMODE = 9,
    INTROBATTLEEND = 10,
}
