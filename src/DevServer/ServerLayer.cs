namespace DevServer;

/// <summary>The three request layers of the game, one endpoint each.</summary>
public enum ServerLayer
{
    Main,
    ClanBattle,
    FiveWin,
}
