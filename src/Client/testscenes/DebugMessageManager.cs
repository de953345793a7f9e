namespace Client.TestScenes;

public enum DEBUGMESSAGETYPE
{
    NORMAL = 0,
    SYSTEM = 1,
    INITIALIZE = 2,
    STAGESETTING = 3,
}

/// <summary>A debug message sink that drops every message.</summary>
public static class DebugMessageManager
{
    public static void DebugMessage(DEBUGMESSAGETYPE _MessageType, string _Message)
    {
    }
}
