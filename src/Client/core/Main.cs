using Platform.Scene;

namespace Client;

/// <summary>The registry: one static reference per manager and window of the client.</summary>
public partial class Main : Component
{
    public static GameTableManager? m_GameTableManager;
    public static UserData? m_UserData;
    public static FileIO? m_FileIO;
    public static CharTalkManager? m_CharTalkManager;

    /// <summary>The server's clock in seconds, advanced every frame by the local elapsed time.</summary>
    public static double m_ServerTime;

    /// <summary>The local time of the previous frame step; starts at the zero date-time.</summary>
    public static DateTime m_LastCheckTime;

    /// <summary>Set when the server demands a newer client; the back key is ignored from then on.</summary>
    public static bool m_MustUpdate;
}
