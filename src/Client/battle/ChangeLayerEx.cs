using Platform.Scene;

namespace Client.Battle;

/// <summary>Puts its object (not the children) on the battle layer each time it is enabled.</summary>
public class ChangeLayerEx : Component
{
    /// <summary>The engine layer of damage numbers, pick-ups and battle effects.</summary>
    public const string BattleGroundLayer = "BattleGround";

    /// <summary>The layer number the client gives that name at start.</summary>
    public const int BattleGroundLayerId = 8;

    // The layer the name was found at; every hit effect is enabled again, so the name is looked up only while the
    // table does not give it this number.
    private int _layer = -1;

    protected override void OnEnabled()
    {
        var layers = Engine.Layers;
        if (_layer >= 0 && string.Equals(layers.NameOf(_layer), BattleGroundLayer, StringComparison.Ordinal))
        {
            SceneObject.Layer = _layer;
            return;
        }

        if (layers.SetLayer(SceneObject, BattleGroundLayer))
        {
            _layer = SceneObject.Layer;
        }
    }
}
