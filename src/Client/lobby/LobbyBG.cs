using Platform.Scene;

namespace Client.Lobby;

/// <summary>
/// The lobby backdrop of seven layers that follow the battle camera at their own speeds: the camera goes to
/// the player's front line, and each layer stays behind it by its multiplier (1 stands still, near 0 moves along).
/// </summary>
public class LobbyBG : Component
{
    public SceneObject?[] m_MapLayers = new SceneObject?[7];
    public float[] m_LayerMoveMultiple = [1.0f, 0.8f, 0.6f, 0.4f, 0.2f, 0.1f, 0.01f];
    public float m_fCurMoveValue;

    protected override void OnFrame()
    {
        if (Main.m_BattleManager is { m_fCurAllyFrontLine: >= 0f } battle)
        {
            m_fCurMoveValue = battle.m_fCurAllyFrontLine;
            if (Main.m_BattleMapManager?.m_BattleMovingCamera is { } camera)
            {
                camera.LocalPosition = camera.LocalPosition with { X = m_fCurMoveValue };
            }
        }

        for (var i = 0; i < m_MapLayers.Length && i < m_LayerMoveMultiple.Length; i++)
        {
            if (m_MapLayers[i] is { } layer)
            {
                layer.LocalPosition = layer.LocalPosition with { X = m_fCurMoveValue * (1f - m_LayerMoveMultiple[i]) };
            }
        }
    }
}
