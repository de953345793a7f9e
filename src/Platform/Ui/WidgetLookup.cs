using Platform.Scene;

namespace Platform.Ui;

/// <summary>Finds the object a widget id names, the way a finger finds it: a visible one first.</summary>
public static class WidgetLookup
{
    /// <summary>The first visible object with that id, in hierarchy order; else <paramref name="hidden"/> is the first hidden one.</summary>
    public static SceneObject? FindVisible(Engine engine, int id, out SceneObject? hidden)
    {
        hidden = null;
        foreach (var identity in engine.Scene.FindAll<IWidgetIdentity>())
        {
            if (identity.WidgetId != id || identity is not Component c)
            {
                continue;
            }

            if (UiSystem.IsVisible(c.SceneObject))
            {
                return c.SceneObject;
            }

            hidden ??= c.SceneObject;
        }

        return null;
    }
}
