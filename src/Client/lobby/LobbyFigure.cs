using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Lobby;

using Client.Data;
using Client.Ui;

/// <summary>
/// Builds the figure of a hero, costume or pet inside a window panel: the figure template of that model name,
/// put on the UI layer under the figure holder, which then draws it in the panel's order. A holder holds one
/// figure at a time; a name without a template builds nothing and is logged.
/// </summary>
internal static class LobbyFigure
{
    public static SceneObject? Build(InGUICharSortingController? holder, string modelName, CharInvenData? hero, bool rootMotionOff)
    {
        if (holder is null)
        {
            return null;
        }

        UI_IDManager.ClearSubObj(holder.SceneObject);
        var engine = holder.Engine;
        var figure = modelName.Length == 0 ? null : engine.Templates.Instantiate(modelName, holder.SceneObject);
        if (figure is null)
        {
            Log.Warning("no figure named '" + modelName + "'; the holder '" + holder.SceneObject.Name + "' stays empty");
            return null;
        }

        if (rootMotionOff && figure.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.ApplyRootMotion = false;
        }

        if (hero is not null)
        {
            Main.m_CharacterManager?.SetWeaponImg(figure, hero);
        }

        LayerTable.SetLayerInTree(figure, engine.Layers.IdOf("UI"));
        figure.LocalPosition = System.Numerics.Vector3.Zero;
        figure.LocalEulerAngles = System.Numerics.Vector3.Zero;
        figure.LocalScale = System.Numerics.Vector3.One;
        figure.Layer = holder.SceneObject.Layer;
        holder.Init();
        return figure;
    }

    /// <summary>Releases the figure and stops the holder.</summary>
    public static void Release(InGUICharSortingController? holder)
    {
        if (holder is null)
        {
            return;
        }

        UI_IDManager.ClearSubObj(holder.SceneObject);
        holder.Stop();
    }
}
