namespace Client.Net;

/// <summary>The three server endpoints; each has its own command list and its own reply key text.</summary>
public enum RequestLayer
{
    /// <summary><c>PHPServerLayer</c>: almost every command.</summary>
    Main = 0,

    /// <summary><c>PHPServerBattle</c>: the clan server battle.</summary>
    ClanServerBattle = 1,

    /// <summary><c>PHPServer5WinBattle</c>: the five-win server battle, the server chat and the two boards.</summary>
    FiveWin = 2,
}

public static class RequestLayerNames
{
    /// <summary>The layer's name in log lines.</summary>
    public static string DisplayName(this RequestLayer layer) => layer switch
    {
        RequestLayer.Main => "main",
        RequestLayer.ClanServerBattle => "clan server battle",
        RequestLayer.FiveWin => "five-win",
        _ => "unknown",
    };
}
