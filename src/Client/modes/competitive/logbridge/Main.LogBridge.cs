namespace Client;

using Client.Modes.Competitive.LogBridge;

// The registry entries of the log bridge.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static LogbridgeWindow? m_LogbridgeWindow;
    public static LogBridgeManager? m_LogBridgeManager;
    public static LogbridgeResultWindow? m_LogbridgeResultWindow;
    public static LogbridgeSimpleRankingWindow? m_LogbridgeSimpleRankingWindow;
}
