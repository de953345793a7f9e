using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Core;

/// <summary>One on/off option row (also a stand-alone on/off toggle of other windows); <see cref="m_isEnable"/> is the option's state.</summary>
public class OptionLine : Component
{
    public OptionTypeIndex m_OptionTypeIndex;
    public Label? m_Text;
    public Toggle? m_OnOffToggle;
    public Slider? m_UseTimingSlider;
    public bool m_isEnable;

    private bool _bound;

    /// <summary>1 switches the option on, any other value off.</summary>
    public void SetIntValue(int _Enable)
    {
        m_isEnable = _Enable == 1;
        m_OnOffToggle?.Set(m_isEnable, notify: false);
    }

    /// <summary>The toggle's handler: takes its state as the option's.</summary>
    public void ClickCheck() => SetIntValue(m_OnOffToggle?.Value == true ? 1 : 0);

    public string GetIntValue() => (m_OnOffToggle?.Value ?? m_isEnable) ? "1" : "0";

    public void OnValueChanged() =>
        Log.Debug("option slider " + (m_UseTimingSlider?.Value ?? 0f).ToString("0.###", CultureInfo.InvariantCulture));

    protected override void OnCreate()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        m_OnOffToggle?.ChangeBindings.Add(new ClickBinding(this, nameof(ClickCheck)));
        m_UseTimingSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(OnValueChanged)));
    }
}
