using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Net.Accounts;

using Client.Core;
using Client.Ui;

/// <summary>
/// The typed-id sign-in: the player types an account id (remembered in the file "UDID") and goes on to the
/// server page. The window also shows the device's unique id, masked until the player taps it: that id is
/// the key of the guest account, so it is not left on the screen for anyone looking on.
/// </summary>
[Button(8263, nameof(CloseWindow))]
public class UDIDLoginWindow : GameWindow
{
    public const string UDIDFileName = "UDID";
    public const string MaskedUDID = "********";

    [Widget(8261)]
    public InputField? m_NameInput;
    [Widget(8266)]
    public Label? m_CurDeviceUDIDLabel;

    /// <summary>The device id is shown in the clear (after a tap on it).</summary>
    public bool m_isShowDeviceUDID;

    protected override int MainPanelID => 8260;

    /// <summary>Puts the remembered id (without its outer blanks) into the input and shows the device id masked.</summary>
    [Button(8264)]
    public void OpenWindow()
    {
        if (FileIO.readStringFromFile(UDIDFileName) is { } saved && m_NameInput is not null)
        {
            m_NameInput.Text = saved.Trim();
        }

        m_isShowDeviceUDID = false;
        ShowDeviceUDID();
        ShowWindow();
    }

    /// <summary>Remembers the id as typed, signs in with it trimmed and goes on to the server page.</summary>
    [Button(8262)]
    public void ClickOK()
    {
        var typed = m_NameInput?.Text ?? string.Empty;
        if (typed.Length == 0)
        {
            return;
        }

        if (!FileIO.writeStringToFile(typed, UDIDFileName))
        {
            Log.Warning("the typed id could not be remembered; it holds for this sign-in");
        }

        CloseWindow();
        if (Main.m_LoginWindow is { } login)
        {
            login.m_GoogleID = typed.Trim();
            login.OpenWindow(true);
        }
        else
        {
            Log.Warning("typed-id window: there is no login window to go on with");
        }
    }

    /// <summary>A tap on the device id shows it in the clear, another masks it again.</summary>
    [Button(8266)]
    public void ClickDeviceUDID()
    {
        m_isShowDeviceUDID = !m_isShowDeviceUDID;
        ShowDeviceUDID();
    }

    private void ShowDeviceUDID()
    {
        if (m_CurDeviceUDIDLabel is null)
        {
            return;
        }

        var shown = m_isShowDeviceUDID ? Engine.Devices.Identity.UniqueId : MaskedUDID;
        m_CurDeviceUDIDLabel.Text = FixedTexts.UdidPrefix + shown;
    }
}
