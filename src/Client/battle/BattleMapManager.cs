using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;

/// <summary>Owns the battle camera and its holder, and shakes the holder on heavy hits.</summary>
public class BattleMapManager : Component
{
    public const float ShockSeconds = 0.25f;

    /// <summary>The background sprite (scene data).</summary>
    public Sprite? m_BGSprite;
    public bool m_InitGUI;

    /// <summary>The battle camera's holder: its local x follows the front line, its local y carries the shake.</summary>
    public SceneObject? m_BattleMovingCamera;
    public Camera? m_BattleCamera;

    private Action? _shockEnded;
    private Platform.Tweens.TweenHandle _shock;

    public void InitGUI()
    {
        if (!m_InitGUI)
        {
            m_InitGUI = true;
        }
    }

    /// <summary>Shakes the camera towards the height; only with the battle effects option on. Each shake ends back at height 0.</summary>
    public void ShockCamera(float _Value)
    {
        if (m_BattleMovingCamera is null || Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.BattleEffect) != true)
        {
            return;
        }

        // A new shake replaces the running one (the newer would overwrite it anyway), so an area hit on a hundred
        // units keeps one tween, not a hundred.
        _shock.Stop();
        _shock = Engine.Tweens.MoveY(m_BattleMovingCamera, _Value, ShockSeconds)
            .SetEase(Ease.InElastic)
            .OnComplete(_shockEnded ??= HitMoveEndEvent).Handle;
    }

    /// <summary>Puts the camera holder back at height 0, x and z kept.</summary>
    public void HitMoveEndEvent()
    {
        if (m_BattleMovingCamera is { } holder)
        {
            var p = holder.LocalPosition;
            holder.LocalPosition = new Vector3(p.X, 0f, p.Z);
        }
    }
}
