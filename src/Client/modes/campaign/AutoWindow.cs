using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Modes.Campaign;

using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The automatic-play settings: three auto-battle toggles, four auto-repeat toggles and the auto-skill rows of
/// the four princess skills and the four party heroes, stored on the server as one text of ten ';'-ended parts.
/// The controls hold the settings; <see cref="m_SaveSettingStr"/> is the last copy the server confirmed.
/// </summary>
public class AutoWindow : GameWindow
{
    private const int StoredParts = 10;

    [Widget(4520)]
    public StageAutoSlot?[] m_StageAutoSlot = new StageAutoSlot?[3];
    [Widget(4530)]
    public StageAutoRepeatSlot?[] m_StageAutoRepeatSlot = new StageAutoRepeatSlot?[4];
    [Widget(4501)]
    public PrincessAutoSkillSlot?[] m_PrincessAutoSkillSlot = new PrincessAutoSkillSlot?[4];
    [Widget(4505)]
    public CharAutoSkillSlot?[] m_CharAutoSkillSlot = new CharAutoSkillSlot?[4];

    /// <summary>The last settings text the server confirmed or the login delivered.</summary>
    public string? m_SaveSettingStr;

    protected override int MainPanelID => 4500;

    [Button(4523)]
    public void ClickOpenBtn() => OpenWindow();

    public void OpenWindow() => ShowWindow();

    /// <summary>Shows only the auto-battle toggle of the battle kind's family; other kinds leave them as they are.</summary>
    public void SetUI(StageType _StageType)
    {
        var shown = BattleKinds.All.Find(_StageType)?.AutoSettings ?? -1;
        if (shown < 0)
        {
            return;
        }

        for (var k = 0; k < m_StageAutoSlot.Length; k++)
        {
            m_StageAutoSlot[k]?.SceneObject.SetActive(k == shown);
        }
    }

    /// <summary>The settings text of the controls as they stand.</summary>
    public string GetCurStateString()
    {
        var text = new StringBuilder(96);
        text.Append(GetCurAutoSlotStateString()).Append(';');
        text.Append(GetCurAutoRepeatSlotStateString()).Append(';');
        foreach (var row in m_PrincessAutoSkillSlot)
        {
            text.Append(row?.GetCurStateString() ?? AutoSkillSlot.EmptyState).Append(';');
        }

        foreach (var row in m_CharAutoSkillSlot)
        {
            text.Append(row?.GetCurStateString() ?? AutoSkillSlot.EmptyState).Append(';');
        }

        return text.ToString();
    }

    public string GetCurAutoSlotStateString() => ToggleDigits(m_StageAutoSlot);

    public string GetCurAutoRepeatSlotStateString() => ToggleDigits(m_StageAutoRepeatSlot);

    /// <summary>Saves the settings when they differ from the last saved copy.</summary>
    [Button(4510)]
    public void ClickSaveBtn()
    {
        if (GetCurStateString() != m_SaveSettingStr)
        {
            StartRoutine(nameof(REQ_ChangeAutoState));
        }
    }

    /// <summary>Drops unsaved changes (when a saved copy exists) and hides the window.</summary>
    [Button(4511)]
    public override void CloseWindow()
    {
        if (m_SaveSettingStr is not null && GetCurStateString() != m_SaveSettingStr)
        {
            LoadServerSetting(m_SaveSettingStr);
        }

        base.CloseWindow();
    }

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

    /// <summary>"changeautostate": waits for the main layer, then sends the settings as they stand at that moment.</summary>
    public IEnumerator REQ_ChangeAutoState() =>
        RequestRoad.Run(RequestLayer.Main, "changeautostate", () => RequestRoad.Create("changeautostate").Add("AutoState", GetCurStateString()), RequestPolicy.Waiting);

    /// <summary>Reply of "changeautostate": "1" stores the server's copy and closes (showing that copy), "0" an empty notice.</summary>
    public string RES_ChangeAutoState(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                foreach (var saved in ReplyReader.ReadAll(_text, static (r, i) => r[i, 1]))
                {
                    m_SaveSettingStr = saved;
                    CloseWindow();
                }

                break;
            case "0":
                FloatingNotice.Post(string.Empty);
                break;
        }

        return _Result;
    }

    protected override void OnInitGUI()
    {
        foreach (var slot in m_StageAutoSlot)
        {
            if (slot?.m_AutoToggle is { } toggle)
            {
                toggle.AllowNone = true;
            }
        }

        foreach (var slot in m_PrincessAutoSkillSlot)
        {
            foreach (var toggle in slot?.m_AutoToggle ?? [])
            {
                if (toggle is not null)
                {
                    toggle.AllowNone = true;
                }
            }
        }
    }

    private static string ToggleDigits(StageAutoSlot?[] slots)
    {
        var text = new StringBuilder(slots.Length * 2);
        for (var k = 0; k < slots.Length; k++)
        {
            if (k > 0)
            {
                text.Append(',');
            }

            text.Append(slots[k]?.m_AutoToggle?.Value == true ? '1' : '0');
        }

        return text.ToString();
    }

    private static void ApplyToggles(StageAutoSlot?[] slots, string part)
    {
        var fields = part.Split(',');
        for (var k = 0; k < slots.Length && k < fields.Length; k++)
        {
            if (!int.TryParse(fields[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Log.Warning("AutoWindow: a stored toggle is not a number; the toggle keeps its value.");
                continue;
            }

            slots[k]?.m_AutoToggle?.Set(value == 1, notify: false);
        }
    }
}
