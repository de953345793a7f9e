using Platform.Scene;

namespace Client;

/// <summary>The registry: one static reference per manager and window of the client.</summary>
public partial class Main : Component
{
    public static GameTableManager? m_GameTableManager;
    public static UserData? m_UserData;
    public static FileIO? m_FileIO;
    public static CharTalkManager? m_CharTalkManager;
}
