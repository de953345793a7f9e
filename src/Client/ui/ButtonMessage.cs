using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>
/// Sends one handler call to an object's components when its widget is pressed: the scene names the receiver by reference,
/// so it holds inside copied rows and after start-up has renamed the numbered widgets.
/// </summary>
public class ButtonMessage : Component
{
    /// <summary>The object whose components receive the call.</summary>
    public SceneObject? m_Target;
    public string m_FunctionName = string.Empty;

    /// <summary>The UI sends it by name to the pressed object, after the widget's own press.</summary>
    public void OnClick()
    {
        if (m_Target is not { IsDestroyed: false } target || NamedCall.Send(target, m_FunctionName) == 0)
        {
            Log.Warning("button '" + SceneObject.Name + "': no receiver for '" + m_FunctionName + "'");
        }
    }
}
