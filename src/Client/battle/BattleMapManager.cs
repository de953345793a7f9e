using Platform.Scene;

namespace Client;

/// <summary>The battle background and camera.</summary>
public class BattleMapManager : Component
{
    /// <summary>The battle camera's node; the lobby backdrop moves it along x.</summary>
    public SceneObject? m_BattleMovingCamera;
}
