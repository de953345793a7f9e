using System.Numerics;
using Platform.Scene;

namespace Client.Battle;

/// <summary>
/// The battle background: once a frame the camera follows the ally front line (while it is not negative) and each
/// layer moves by its share of the camera's movement, so far layers seem to scroll slower.
/// </summary>
public class BattleMap : Component
{
    public const int LayerCount = 7;

    /// <summary>Adds 10 × the frame time to the camera position (a test switch of the scene).</summary>
    public bool TestMode;

    /// <summary>The background layers, nearest first; entries may be empty.</summary>
    public SceneObject?[] m_MapLayers = new SceneObject?[LayerCount];

    /// <summary>How much of the camera's movement each layer follows.</summary>
    public float[] m_LayerMoveMultiple = [1.0f, 0.8f, 0.6f, 0.4f, 0.2f, 0.1f, 0.01f];

    /// <summary>The camera's current x.</summary>
    public float m_fCurMoveValue;
    public SceneObject? m_BattleStageTrans;

    protected override void OnFirstStart() => m_BattleStageTrans = Main.m_BattleManager?.m_StageRoot;

    protected override void OnFrame() => Scroll(Engine.Time.DeltaTime);

    /// <summary>One frame of the scroll.</summary>
    public void Scroll(float deltaTime)
    {
        var front = Main.m_BattleManager?.m_fCurAllyFrontLine ?? 0f;
        if (front >= 0f)
        {
            m_fCurMoveValue = TestMode ? front + (10f * deltaTime) : front;
            if (Main.m_BattleMapManager?.m_BattleMovingCamera is { } camera)
            {
                SetLocalX(camera, m_fCurMoveValue);
            }
        }

        for (var i = 0; i < m_MapLayers.Length && i < m_LayerMoveMultiple.Length; i++)
        {
            if (m_MapLayers[i] is { } layer)
            {
                SetLocalX(layer, m_fCurMoveValue * (1f - m_LayerMoveMultiple[i]));
            }
        }
    }

    private static void SetLocalX(SceneObject obj, float x)
    {
        var p = obj.LocalPosition;
        obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
