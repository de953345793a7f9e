using Platform.Scene;

namespace Client.Battle;

/// <summary>Puts its object (not the children) on the battle layer each time it is enabled.</summary>
public class ChangeLayerEx : Component
{
    /// <summary>The engine layer of damage numbers, pick-ups and battle effects.</summary>
    public const string BattleGroundLayer = "BattleGround";

    /// <summary>The layer number the client gives that name at start.</summary>
    public const int BattleGroundLayerId = 8;

    protected override void OnEnabled() => Engine.Layers.SetLayer(SceneObject, BattleGroundLayer);
}
