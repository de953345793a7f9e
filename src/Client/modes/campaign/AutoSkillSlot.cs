using System.Globalization;
using System.Text;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Campaign;

/// <summary>
/// One auto-skill row of the auto window: a toggle each for normal stages, raids and PvP, and a use-timing
/// slider (widgets set on the scene). Its settings part reads "n,r,p,timing" with the toggles as 1 or 0.
/// </summary>
public abstract class AutoSkillSlot : Component
{
    public Toggle?[] m_AutoToggle = new Toggle?[3];
    public Sprite? m_SkillIconSprite;
    public Slider? m_UseTimingSlider;

    /// <summary>The part of a row whose controls are missing: every toggle off, the slider at 0.</summary>
    public const string EmptyState = "0,0,0,0";

    /// <summary>Applies one row part of the stored settings; a field that is missing or not a number leaves its control as it is.</summary>
    public void SetStateString(string _strState)
    {
        var fields = _strState.Split(',');
        for (var k = 0; k < m_AutoToggle.Length; k++)
        {
            if (k < fields.Length && int.TryParse(fields[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var on))
            {
                m_AutoToggle[k]?.Set(on == 1, notify: false);
            }
        }

        if (fields.Length > 3 && float.TryParse(fields[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var timing))
        {
            m_UseTimingSlider?.Set(timing, notify: false);
        }
        else
        {
            Log.Warning(GetType().Name + ": the stored row part has no use timing; the slider keeps its value.");
        }
    }

    /// <summary>The row's part of the settings text: "1," or "0," per toggle, then the slider value (invariant, '.' decimal point).</summary>
    public string GetCurStateString()
    {
        var text = new StringBuilder(12);
        foreach (var toggle in m_AutoToggle)
        {
            text.Append(toggle?.Value == true ? "1," : "0,");
        }

        return text.Append((m_UseTimingSlider?.Value ?? 0f).ToString(CultureInfo.InvariantCulture)).ToString();
    }

    public void ClickNorCheck() => Log.Debug(GetType().Name + ".ClickNorCheck");

    public void ClickRaidCheck() => Log.Debug(GetType().Name + ".ClickRaidCheck");

    public void ClickPVPCheck() => Log.Debug(GetType().Name + ".ClickPVPCheck");
}
