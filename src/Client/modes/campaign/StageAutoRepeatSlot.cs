using Platform.Ui;

namespace Client.Modes.Campaign;

/// <summary>One auto-repeat toggle of the auto window, with the progress bar the result windows fill.</summary>
public class StageAutoRepeatSlot : StageAutoSlot
{
    public Slider? m_AutoRepeatProgress;
}
