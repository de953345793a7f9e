using System.Collections;
using System.Globalization;
using System.Text;
using Platform.Devices;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Core;

using Client.Lobby;
using Client.Ui;

/// <summary>
/// The options window, and the keeper of the twelve on/off options that the whole client reads (kept on the
/// device in the file "Option"), of the battle window's skill auto toggles (file "AutoToggle") and of the
/// tutorial-seen flags (kept on the server).
/// </summary>
public partial class OptionWindow : GameWindow
{
    public const string OptionFileName = "Option";
    public const string AutoToggleFileName = AutoToggleFile.FileName;
    public const int OptionCount = 12;
    public const int FirstOptionLineID = 5310;
    public const int RecommendCodeLabelID = 5323;
    public const int SecurityCodeLabelID = 5326;
    public const int RecommendCodeText = 254;
    public const string HiddenSecurityCode = "********";
    public const int FrameRate = 30;

    private static readonly CompositeFormat SecurityCodeText = CompositeFormat.Parse(FixedTexts.UdidCode);

    [Widget(FirstOptionLineID)]
    public OptionLine?[] m_OptionLines = new OptionLine?[OptionCount];
    [Widget(RecommendCodeLabelID)]
    public Label? m_RecommndCodeLabel;
    [Widget(SecurityCodeLabelID)]
    public Label? m_UDIDCodeLabel;

    // The account code is a credential: it stays masked until the player taps it.
    private bool _securityCodeShown;

    protected override int MainPanelID => 5300;

    public void OpenWindow()
    {
        ShowWindow();
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var info = Main.m_UserData?.m_UserInfo;
        if (m_RecommndCodeLabel is not null)
        {
            m_RecommndCodeLabel.Text = FloatingNotice.Text(RecommendCodeText, info?.m_RecomCode ?? 0);
        }

        ShowSecurityCode();
        Line(OptionTypeIndex.GoogleLogin)?.SetIntValue(Engine.Devices.GameServices.IsSignedIn ? 1 : 0);
    }

    /// <summary>Closes the window, saves the options and applies the music option.</summary>
    [Button(5301)]
    public override void CloseWindow()
    {
        base.CloseWindow();
        _securityCodeShown = false;
        ShowSecurityCode();
        if (!FileIO.writeStringToFile(GetOptionString(), OptionFileName))
        {
            Log.Warning("options could not be saved; they hold until the client ends");
        }

        Main.m_SFXManager?.ActiveBGM(GetOptionOnOffState(OptionTypeIndex.BGM));
        ApplyDisplaySettings();
    }

    /// <summary>The security-code label's handler: shows the code, or hides it again.</summary>
    [Button(SecurityCodeLabelID)]
    public void ClickSecurityCode()
    {
        _securityCodeShown = !_securityCodeShown;
        ShowSecurityCode();
    }

    [Button(5322)]
    public void ChangeLanguage() => Main.m_SelectLanguage?.OpenWindow();

    [Button(5324)]
    public void ClickQA() => OpenPage(OptionSettingNames.CommunityPage);

    [Button(5325)]
    public void ClickReview() => OpenPage(OptionSettingNames.StorePage);

    public void ClickPellandorGames() => OpenPage(OptionSettingNames.MakerStorePage);

    /// <summary>The option's state; false when its line is missing.</summary>
    public bool GetOptionOnOffState(OptionTypeIndex _OptionTypeIndex) => Line(_OptionTypeIndex)?.m_isEnable ?? false;

    /// <summary>The content of the file "Option": the twelve options as "1" or "0", in order, joined by ",".</summary>
    public string GetOptionString()
    {
        var text = new StringBuilder(OptionCount * 2);
        for (var i = 0; i < m_OptionLines.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(m_OptionLines[i]?.GetIntValue() ?? "0");
        }

        return text.ToString();
    }

    /// <summary>The content of the file "AutoToggle": the battle window's four skill auto toggles as "1" or "0", joined by ",".</summary>
    public string GetAutoToggleString()
    {
        var toggles = Main.m_StageWindowManager?.m_SkillAutoToggle ?? [];
        var text = new StringBuilder(8);
        for (var i = 0; i < toggles.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(toggles[i]?.Value == true ? '1' : '0');
        }

        return text.ToString();
    }

    /// <summary>Applies the file "Option"; a missing file, a missing entry or one that is not a whole number keeps the default.</summary>
    public void LoadOptionFile()
    {
        var line = FileIO.readStringFromFile(OptionFileName);
        if (line is null)
        {
            return;
        }

        var entries = line.Split(',');
        var bad = 0;
        for (var i = 0; i < entries.Length && i < m_OptionLines.Length && m_OptionLines[i] is { } option; i++)
        {
            if (TryWhole(entries[i], out var value))
            {
                option.SetIntValue(value);
            }
            else
            {
                bad++;
            }
        }

        if (bad > 0)
        {
            Log.Warning("local file '" + OptionFileName + "': " + bad + " entries are not whole numbers; those options keep their defaults");
        }
    }

    /// <summary>Applies the file "AutoToggle" to the battle window's toggles; an entry that is not a whole number counts as off.</summary>
    public void LoadAuttoToggleFile()
    {
        var line = FileIO.readStringFromFile(AutoToggleFileName);
        if (line is null)
        {
            return;
        }

        var toggles = Main.m_StageWindowManager?.m_SkillAutoToggle;
        if (toggles is null)
        {
            Log.Warning("local file '" + AutoToggleFileName + "' not applied: there is no battle window");
            return;
        }

        var entries = line.Split(',');
        for (var i = 0; i < entries.Length && i < toggles.Length; i++)
        {
            if (!TryWhole(entries[i], out var value))
            {
                Log.Warning("local file '" + AutoToggleFileName + "': entry " + i + " is not a whole number; that toggle is off");
            }

            toggles[i]?.Set(value == 1, notify: false);
        }
    }

    /// <summary>Fills every label numbered 20000 to 20700 with the message text of its number.</summary>
    public void InitVoidDefaultText()
    {
        for (var id = 20000; id <= 20700; id++)
        {
            if (Find<Label>(id) is { } label)
            {
                label.Text = ErrorList.GetErrorText(id);
            }
        }
    }

    // Button 5302 names a handler ("googleloginout") that nothing provides; it stays without one.
    protected override void OnInitGUI()
    {
        for (var i = 0; i < m_OptionLines.Length; i++)
        {
            if (m_OptionLines[i] is { } option)
            {
                option.m_OptionTypeIndex = (OptionTypeIndex)i;
                option.SetIntValue(DefaultOn((OptionTypeIndex)i) ? 1 : 0);
            }
        }
    }

    protected override void OnFirstStart() => StartRoutine(StartUp());

    private static bool DefaultOn(OptionTypeIndex option) => option is not (OptionTypeIndex.LowCPU or OptionTypeIndex.AutoLock5Grade);

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);

    // The files override the defaults that InitGUI sets, so they are read once every window has been set up.
    private IEnumerator StartUp()
    {
        while (!m_InitGUI)
        {
            yield return null;
        }

        LoadOptionFile();
        LoadAuttoToggleFile();
        if (GetOptionOnOffState(OptionTypeIndex.HideHomeBtn))
        {
            Engine.Devices.FullScreen.Set(true);
        }

        ApplyDisplaySettings();
    }

    private void ApplyDisplaySettings()
    {
        var display = Engine.Devices.Display;
        display.SleepTimeout = DisplaySettings.NeverSleep;
        display.TargetFrameRate = FrameRate;
        display.VerticalSyncCount = 0;
    }

    private OptionLine? Line(OptionTypeIndex option) => (uint)option < (uint)m_OptionLines.Length ? m_OptionLines[(int)option] : null;

    private void ShowSecurityCode()
    {
        if (m_UDIDCodeLabel is null)
        {
            return;
        }

        var code = Main.m_UserData?.m_UserInfo.m_SecurityCode ?? string.Empty;
        var shown = _securityCodeShown || code.Length == 0 ? code : HiddenSecurityCode;
        m_UDIDCodeLabel.Text = string.Format(CultureInfo.InvariantCulture, SecurityCodeText, shown);
    }

    private void OpenPage(string setting)
    {
        var address = Engine.Settings.Get(setting);
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("no address in the setting '" + setting + "'; nothing is opened");
            return;
        }

        Engine.Devices.Browser.Open(address);
    }
}
