using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>One auto-battle toggle of the auto window (widgets set on the scene).</summary>
public class StageAutoSlot : Component
{
    public Toggle? m_AutoToggle;
    public Label? m_Label;
}
