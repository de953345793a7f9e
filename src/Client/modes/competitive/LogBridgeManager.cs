using Platform.Logging;
using Platform.Scene;

namespace Client;

/// <summary>The log bridge battles.</summary>
public class LogBridgeManager : Component
{
    /// <summary>The battle map of the log bridge.</summary>
    public const int MapIndex = 15;

    /// <summary>Sets the battle kind and opens the log bridge battle; the battle room sends the start at READY.</summary>
    public void OpenLogBridgeStage()
    {
        if (Main.m_Stage is not { } room)
        {
            return;
        }

        room.m_StageType = StageType.LogBridge;
        room.OpenStage(new StageStateTable { m_UseMapIndex = MapIndex, m_iMonsterLevel = 1 });
    }
}
