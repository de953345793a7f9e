namespace Client.Net;

/// <summary>The server's state at login: maintenance flag, lowest accepted bundle version, a message per language.</summary>
public class MaintenanceStruct
{
    /// <summary>1 while the server is under maintenance; any other value means open.</summary>
    public int ServerState;

    /// <summary>The lowest client bundle version the server accepts, as decimal text; null until the login reply.</summary>
    public string? LimitEnterBundleVersion;

    /// <summary>The maintenance message by language index (0 Korean, 1 English, 2 Japanese).</summary>
    public string?[] MaintenanceMessage = new string?[3];
}
