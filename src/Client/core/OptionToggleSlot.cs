using Platform.Scene;
using Platform.Ui;

namespace Client.Core;

/// <summary>An on/off pair of toggles.</summary>
public class OptionToggleSlot : Component
{
    public Label? m_Label;
    public Toggle? m_OnToggle;
    public Toggle? m_OffToggle;
    public bool m_isEnable;

    /// <summary>1: on (the on toggle switched on); anything else: off (the off toggle switched on).</summary>
    public void SetEnable(int _Enable)
    {
        m_isEnable = _Enable == 1;
        // Both are set, so the pair is right whether or not the two form a group.
        var chosen = m_isEnable ? m_OnToggle : m_OffToggle;
        var other = m_isEnable ? m_OffToggle : m_OnToggle;
        other?.Set(false);
        chosen?.Set(true);
    }

    /// <summary>"1" or "0" from the on toggle; the state is kept in <see cref="m_isEnable"/>.</summary>
    public string GetStateString()
    {
        m_isEnable = m_OnToggle?.Value ?? m_isEnable;
        return m_isEnable ? "1" : "0";
    }
}
