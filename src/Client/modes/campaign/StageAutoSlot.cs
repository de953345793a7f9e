using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Campaign;

/// <summary>One auto-battle toggle of the auto window (widgets set on the scene); a click saves the settings at once.</summary>
public class StageAutoSlot : Component
{
    public Toggle? m_AutoToggle;
    public Label? m_Label;

    /// <summary>The toggle's change handler.</summary>
    public void ClickBtn() => Main.m_AutoWindow?.ClickSaveBtn();
}
