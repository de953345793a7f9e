using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.Net.Accounts;

using Client.Core;
using Client.Ui;

/// <summary>
/// The login window: its sign-in page offers the game-services account, a guest account keyed by the device id
/// and a typed id; its server page offers the five servers. A server button points the main layer at its
/// server and lets the start-up state machine send the login. The ids chosen here are account keys: nothing
/// here writes them to the log.
/// </summary>
public class LoginWindow : GameWindow
{
    public const int ServerPageID = 1004;
    public const int LogoutButtonID = 1020;
    public const int FirstServerButtonID = 1021;
    public const int SignInPageID = 1040;
    public const string DeviceLoginName = "DeviceLogin";

    /// <summary>The game-services player id of the last successful automatic sign-in.</summary>
    public string m_SaveGoogleID = string.Empty;

    /// <summary>The account id the login request sends as "GoogleID".</summary>
    public string m_GoogleID = string.Empty;

    /// <summary>The game-services player name, or "DeviceLogin"; sent as "GoogleUserNickName".</summary>
    public string m_GoogleUserNickName = string.Empty;

    /// <summary>Sent as "UserNickName"; nothing sets it.</summary>
    public string m_NickName = string.Empty;

    [Widget(SignInPageID)]
    public SceneObject? m_LoginSelectRoot;
    [Widget(ServerPageID)]
    public SceneObject? m_ServerSelectRoot;
    [Widget(LogoutButtonID)]
    public SceneObject? m_LogoutBtn;

    protected override int MainPanelID => 1000;

    private Platform.Devices.GameServices GameServices => Engine.Devices.GameServices;

    /// <summary>Starts the game-services sign-in of the start-up; its answer opens this window.</summary>
    public void GoogleLogin() => GameServices.SignIn(gpgsLoginCallback);

    public void gpgsLoginCallback(bool _result)
    {
        if (_result)
        {
            m_SaveGoogleID = GameServices.PlayerId;
            m_GoogleUserNickName = GameServices.PlayerName;
            m_LogoutBtn?.SetActive(true);
        }
        else
        {
            m_GoogleUserNickName = DeviceLoginName;
        }

        OpenWindow(false);
    }

    /// <summary>Shows the server page when <paramref name="_isServerSelect"/>, else the sign-in page; the typed-id window closes.</summary>
    public void OpenWindow(bool _isServerSelect)
    {
        Engine.Devices.Analytics.LogScreen("Login");
        Main.m_UDIDLoginWindow?.CloseWindow();
        m_ServerSelectRoot?.SetActive(_isServerSelect);
        m_LoginSelectRoot?.SetActive(!_isServerSelect);
        ShowWindow();
    }

    [Button(1041)]
    public void ClickGoogleLogin()
    {
        if (GameServices.IsSignedIn)
        {
            m_GoogleID = m_SaveGoogleID;
            OpenWindow(true);
            return;
        }

        GameServices.SignIn(ok =>
        {
            if (ok)
            {
                m_GoogleID = GameServices.PlayerId;
                OpenWindow(true);
            }
            else
            {
                FloatingNotice.Post(FixedTexts.PlayServiceFail);
            }
        });
    }

    [Button(1042)]
    public void ClickGuestLogin()
    {
        m_GoogleID = Engine.Devices.Identity.UniqueId;
        OpenWindow(true);
    }

    [Button(1043)]
    public void ClickUDIDLogin()
    {
        if (Main.m_UDIDLoginWindow is { } window)
        {
            window.OpenWindow();
        }
        else
        {
            Log.Warning("login window: there is no typed-id window");
        }
    }

    [Button(LogoutButtonID)]
    public void ClickLogout()
    {
        if (GameServices.IsSignedIn)
        {
            GameServices.SignOut();
            FloatingNotice.Post(FixedTexts.PlayServiceLogout);
        }
    }

    [Button(1045)]
    public void ClickGooglelogout()
    {
        if (GameServices.IsSignedIn)
        {
            GameServices.SignOut();
        }
    }

    [Button(FirstServerButtonID)]
    public void ClickLogin1() => ClickServer(1);

    [Button(FirstServerButtonID + 1)]
    public void ClickLogin2() => ClickServer(2);

    [Button(FirstServerButtonID + 2)]
    public void ClickLogin3() => ClickServer(3);

    [Button(FirstServerButtonID + 3)]
    public void ClickLogin4() => ClickServer(4);

    [Button(FirstServerButtonID + 4)]
    public void ClickLogin5() => ClickServer(5);

    protected override void OnCreate() => GameServices.Configure(savedGames: true);

    private static string ServerAddress(PHPServerLayer layer, int server) => server switch
    {
        1 => layer.Server1,
        2 => layer.Server2,
        3 => layer.Server3,
        4 => layer.Server4,
        _ => layer.Server5,
    };

    private void ClickServer(int server)
    {
        Main.m_SFXManager?.PlaySound("menu_open", true, 1f);
        CloseWindow();
        Log.Debug("ClickLogin");
        if (Main.m_PHPServerLayer is { } layer)
        {
            layer.url = ServerAddress(layer, server);
        }
        else
        {
            Log.Warning("login window: there is no main request layer to point at server " + server);
        }

        if (Main.m_UserData is { } data)
        {
            data.m_SelectedServerIndex = server - 1;
        }

        Main.m_Lobby?.ClickLogin();
    }
}
