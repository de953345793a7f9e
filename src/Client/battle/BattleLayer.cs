using Platform.Rendering;
using Platform.Scene;

namespace Client.Battle;

/// <summary>Puts battle display objects on the "BattleGround" layer; where the layer is not named (a bare engine) they stay.</summary>
internal static class BattleLayer
{
    public static void Put(SceneObject? obj, bool subtree)
    {
        var layer = Platform.Engine.Current.Layers.IdOf(ChangeLayerEx.BattleGroundLayer);
        if (obj is null || layer < 0)
        {
            return;
        }

        if (subtree)
        {
            LayerTable.SetLayerInTree(obj, layer);
        }
        else
        {
            obj.Layer = layer;
        }
    }
}
