using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

/// <summary>An inert projectile part: it keeps its fields and does nothing; no battle code uses it.</summary>
public class Missile : Component
{
    public bool m_Enable;
    public bool m_isDie = true;
    public bool m_isActive;
    public SceneObject? MissileObj;
    public Sprite? m_MissileSprite;
    public SceneObject? m_ThisTrans;
    public Slider? m_HPBar;
    public float m_fDieTime;
    public float m_fMoveSpeed;
    public float m_fAngle;
    public Vector3 m_DummyPos;
    public Vector3 m_vTargetDummyDir;
    public Vector3 m_vTargetDummyRightDir;
    public Vector3 m_vTargetPos;
    public Vector3 m_vOldPos;
    public EffectPack? m_EffectPack;
}
