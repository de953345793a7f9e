using Platform.Scene;

namespace Client.Battle;

/// <summary>Four effect objects of the scene, kept for the scene's own use; the game reads none of them.</summary>
public class EffectLink : Component
{
    public SceneObject? m_StageResultStarExplotionEffect;
    public SceneObject? m_InGameEnemyDieEffect;
    public SceneObject? m_PlayerRespawnEffect;
    public SceneObject? m_ExplotionEnemyBaseEffect;
}
