using Platform.Rendering;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Widget helpers of the kit.</summary>
public static class GuiHelpFuncs
{
    public static bool IsTextInputValid(string? a_str) => !string.IsNullOrEmpty(a_str);

    /// <summary>Turns the renderer (when asked) and the box collider of the object and its children on or off.</summary>
    public static void EnableGUI(SceneObject? a_object, bool a_enable, bool a_renderOn)
    {
        if (a_object is null)
        {
            return;
        }

        if (a_renderOn && a_object.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Enabled = a_enable;
        }

        if (a_object.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = a_enable;
        }

        foreach (var child in a_object.Children)
        {
            EnableGUI(child, a_enable, true);
        }
    }
}
