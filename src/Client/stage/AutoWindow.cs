using System.Globalization;

namespace Client;

/// <summary>
/// The automatic-play settings: three auto-battle toggles, four auto-repeat toggles and the auto-skill rows of
/// the four princess skills and the four party heroes, stored on the server as one text of ten ';'-ended parts.
/// </summary>
public class AutoWindow : GameWindow
{
    private const int StoredParts = 10;

    public StageAutoSlot?[] m_StageAutoSlot = new StageAutoSlot?[3];
    public StageAutoRepeatSlot?[] m_StageAutoRepeatSlot = new StageAutoRepeatSlot?[4];
    public PrincessAutoSkillSlot?[] m_PrincessAutoSkillSlot = new PrincessAutoSkillSlot?[4];
    public CharAutoSkillSlot?[] m_CharAutoSkillSlot = new CharAutoSkillSlot?[4];

    /// <summary>The last settings text the server confirmed or the login delivered.</summary>
    public string? m_SaveSettingStr;

    protected override int MainPanelID => 4500;

    /// <summary>Applies a stored settings text; the empty text changes nothing, parts after the tenth are ignored.</summary>
    public void LoadServerSetting(string? _strSetting)
    {
        if (string.IsNullOrEmpty(_strSetting))
        {
            return;
        }

        m_SaveSettingStr = _strSetting;
        var parts = _strSetting.Split(';');
        for (var p = 0; p < parts.Length && p < StoredParts; p++)
        {
            switch (p)
            {
                case 0:
                    SettingAutoSlot(parts[p]);
                    break;
                case 1:
                    SettingAutoRepeatSlot(parts[p]);
                    break;
                case < 6:
                    m_PrincessAutoSkillSlot[p - 2]?.SetStateString(parts[p]);
                    break;
                default:
                    m_CharAutoSkillSlot[p - 6]?.SetStateString(parts[p]);
                    break;
            }
        }
    }

    /// <summary>The first part: auto-battle toggle k is on exactly when field k is 1.</summary>
    public void SettingAutoSlot(string _strState) => ApplyToggles(m_StageAutoSlot, _strState);

    /// <summary>The second part: auto-repeat toggle k is on exactly when field k is 1.</summary>
    public void SettingAutoRepeatSlot(string _strState) => ApplyToggles(m_StageAutoRepeatSlot, _strState);

    protected override void OnInitGUI()
    {
        for (var k = 0; k < m_StageAutoSlot.Length; k++)
        {
            m_StageAutoSlot[k] = Find<StageAutoSlot>(4520 + k);
            if (m_StageAutoSlot[k]?.m_AutoToggle is { } toggle)
            {
                toggle.AllowNone = true;
            }
        }

        for (var k = 0; k < m_StageAutoRepeatSlot.Length; k++)
        {
            m_StageAutoRepeatSlot[k] = Find<StageAutoRepeatSlot>(4530 + k);
        }

        for (var k = 0; k < 4; k++)
        {
            m_PrincessAutoSkillSlot[k] = Find<PrincessAutoSkillSlot>(4501 + k);
            m_CharAutoSkillSlot[k] = Find<CharAutoSkillSlot>(4505 + k);
            foreach (var toggle in m_PrincessAutoSkillSlot[k]?.m_AutoToggle ?? [])
            {
                if (toggle is not null)
                {
                    toggle.AllowNone = true;
                }
            }
        }
    }

    private static void ApplyToggles(StageAutoSlot?[] slots, string part)
    {
        var fields = part.Split(',');
        for (var k = 0; k < slots.Length && k < fields.Length; k++)
        {
            var on = int.TryParse(fields[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == 1;
            slots[k]?.m_AutoToggle?.Set(on, notify: false);
        }
    }

    /// <summary>Shows the automatic-play settings the battle kind allows.</summary>
    public void SetUI(StageType _StageType)
    {
    }
}
