using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Heroes;

using Client.Data;
using Client.Ui;

/// <summary>
/// A panel that draws one hero with its figure: a copy of the hero row's model template below the figure holder
/// (an <see cref="InGUICharSortingController"/>), on the UI layer. Closing the panel releases the figure.
/// </summary>
public abstract class HeroFigurePanel : Component
{
    /// <summary>The holder the hero's figure is built under (set on the scene).</summary>
    public InGUICharSortingController? m_InGUICharSortingController;

    /// <summary>Empties the figure holder.</summary>
    protected void ClearFigure()
    {
        if (m_InGUICharSortingController is { } holder)
        {
            UI_IDManager.ClearSubObj(holder);
        }
    }

    /// <summary>Releases the figure and stops its sorting.</summary>
    public virtual void CloseWindow()
    {
        if (m_InGUICharSortingController is not { } holder)
        {
            return;
        }

        UI_IDManager.ClearSubObj(holder);
        holder.Stop();
    }

    /// <summary>
    /// Replaces the figure with one of that hero (or of <paramref name="modelName"/> in its place); a model that is
    /// not packaged leaves the holder empty.
    /// </summary>
    protected void BuildFigure(CharInvenData hero, string? modelName = null)
    {
        if (m_InGUICharSortingController is not { } holder)
        {
            return;
        }

        UI_IDManager.ClearSubObj(holder);
        var model = modelName ?? hero.pCHT?.m_ModelName ?? string.Empty;
        var figure = model.Length == 0 ? null : Engine.Templates.Instantiate(model, holder.SceneObject);
        if (figure is null)
        {
            Log.Warning("hero figure '" + model + "' is not packaged; no figure shown");
            return;
        }

        if (figure.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
        {
            animator.ApplyRootMotion = false;
        }

        if (modelName is null)
        {
            Main.m_CharacterManager?.SetWeaponImg(figure, hero);
        }
        LayerTable.SetLayerInTree(figure, Engine.Layers.IdOf("UI"));
        figure.LocalPosition = Vector3.Zero;
        figure.LocalEulerAngles = Vector3.Zero;
        figure.LocalScale = Vector3.One;
        figure.Layer = holder.SceneObject.Layer;
        holder.Init();
    }
}
