using Platform.Scene;

namespace Client;

/// <summary>A panel that draws one hero with a figure below its figure holder; closing the panel releases the figure.</summary>
public abstract class HeroFigurePanel : Component
{
    /// <summary>The object the hero's figure is built under (set on the scene).</summary>
    public SceneObject? m_FigureHolder;

    /// <summary>Releases the figure.</summary>
    public virtual void CloseWindow() => UI_IDManager.ClearSubObj(m_FigureHolder);
}
