/*
 * Drives the login window by widget number and reads the outcome from its fields, the main layer,
 * the recorded notices and the log. Each of the three sign-in buttons ends by setting m_GoogleID
 * and showing the server page, where a server button then sets the layer's url. Windows are
 * reached through static fields of Main, so the tests share the "Client" collection, which xUnit
 * does not run in parallel with itself. A test must set SignInSucceeds before the sign-in it is
 * meant to steer, and let simulated time pass before reading the result.
 */
using Client.Tests.DevServer;
using Platform.Devices;
using Platform.Ui;

namespace Client.Tests.Net.Accounts;

using Client.Core;
using Client.Net;
using Client.Net.Accounts;
using Client.Ui;

/// <summary>The login window's three sign-in ways and server buttons, and the typed-id window, touched by widget number.</summary>
[Collection("Client")]
public sealed class LoginWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so every case gets its own scene while the
    /// dev server fixture is shared by the class.
    /// </summary>
    private readonly SignedInScene _scene;

    public LoginWindowTests(DevServerFixture server) => _scene = new SignedInScene(server, SignedInScene.BeforeLogin);

    private GameServices Services => _scene.Engine.Devices.GameServices;

    private string DeviceId => _scene.Engine.Devices.Identity.UniqueId;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_failed_start_up_sign_in_opens_the_sign_in_page_and_the_guest_way_leads_to_the_chosen_server()
    {
        // Made before the server button is pressed, because the press is later checked through
        // this lobby's m_ClickLoginBtn.
        var lobby = LobbyOf(_scene);
        Services.SignInSucceeds = false;
        _scene.Login.GoogleLogin();
        _scene.Client.Seconds(0.5);

        Assert.True(_scene.Client.IsVisible(LoginWindow.SignInPageID));
        Assert.False(_scene.Client.IsVisible(LoginWindow.ServerPageID));
        Assert.False(_scene.Client.IsVisible(LoginWindow.LogoutButtonID));
        Assert.Equal("DeviceLogin", _scene.Login.m_GoogleUserNickName);
        Assert.Contains("Login", _scene.Engine.Devices.Analytics.Screens);

        // The guest way takes the device's own id as the account id and swaps the sign-in page for
        // the server page.
        _scene.Client.Touch(1042);
        Assert.Equal(DeviceId, _scene.Login.m_GoogleID);
        Assert.True(_scene.Client.IsVisible(LoginWindow.ServerPageID));
        Assert.False(_scene.Client.IsVisible(LoginWindow.SignInPageID));

        // A distinct address shows that the press copies Server3 into url; the saved index counts
        // from zero, so the third server is 2.
        _scene.MainLayer.Server3 = "http://127.0.0.1:9/third";
        _scene.Client.Touch(1023);
        Assert.Equal(("http://127.0.0.1:9/third", 2), (_scene.MainLayer.url, _scene.Data.m_SelectedServerIndex));
        Assert.False(_scene.Login.m_isVisible);
        Assert.True(lobby.m_EventState.m_ClickLoginBtn);
        Assert.Contains("menu_open", _scene.Engine.Audio.Played.Select(e => e.ClipName));
        Assert.True(_scene.Client.Logged("ClickLogin"));
        // For a guest the device id is the account id, so it must not reach the log.
        Assert.DoesNotContain(_scene.Client.Log.Messages, m => m.Contains(DeviceId, StringComparison.Ordinal));
    }

    [Fact]
    public void A_signed_in_account_goes_straight_to_the_servers_with_its_saved_id_and_can_sign_out()
    {
        Services.SignInSucceeds = true;
        _scene.Login.GoogleLogin();
        _scene.Client.Seconds(0.5);
        Assert.Equal((Services.PlayerId, Services.PlayerName), (_scene.Login.m_SaveGoogleID, _scene.Login.m_GoogleUserNickName));
        Assert.True(_scene.Client.IsVisible(LoginWindow.LogoutButtonID));
        // Counted after the start-up sign-in, so the button can be seen to reuse that session: the
        // count must stay the same after the press.
        var signIns = _scene.Engine.Devices.Count(GameServices.Service, "sign in");

        _scene.Client.Touch(1041);
        Assert.Equal(signIns, _scene.Engine.Devices.Count(GameServices.Service, "sign in"));
        Assert.Equal(Services.PlayerId, _scene.Login.m_GoogleID);
        Assert.True(_scene.Client.IsVisible(LoginWindow.ServerPageID));

        _scene.Client.Touch(LoginWindow.LogoutButtonID);
        Assert.False(Services.IsSignedIn);
        Assert.Equal([FixedTexts.PlayServiceLogout], _scene.Notices);

        // The id chosen stays until another way is chosen.
        Assert.Equal(_scene.Login.m_SaveGoogleID, _scene.Login.m_GoogleID);
    }

    /// <summary>
    /// The start-up attempt fails in both cases, so the button has to sign in itself. On success
    /// the player id is taken and the servers show; on failure the id stays empty, the sign-in page
    /// remains and one notice is posted.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_services_button_signs_in_when_signed_out(bool succeeds)
    {
        Services.SignInSucceeds = false;
        _scene.Login.GoogleLogin();
        _scene.Client.Seconds(0.5);
        // Changed only after the start-up attempt has run, so that this value decides the button's
        // attempt alone.
        Services.SignInSucceeds = succeeds;

        _scene.Client.Touch(1041);
        _scene.Client.Seconds(0.5);

        Assert.Equal(succeeds ? Services.PlayerId : string.Empty, _scene.Login.m_GoogleID);
        Assert.Equal(succeeds, _scene.Client.IsVisible(LoginWindow.ServerPageID));
        Assert.Equal(!succeeds, _scene.Client.IsVisible(LoginWindow.SignInPageID));
        Assert.Equal(succeeds ? [] : [FixedTexts.PlayServiceFail], _scene.Notices);
    }

    [Fact]
    public void A_typed_id_is_remembered_as_typed_sent_trimmed_and_the_device_id_shows_only_when_asked()
    {
        _scene.Login.OpenWindow(false);
        var udid = UI_IDManager.FindInID<InputField>(8261)!;
        // A marker text: the first opening must leave the input alone, while the opening after a
        // saved id replaces it.
        udid.Text = "left as it was";
        _scene.Client.Touch(1043);
        _scene.Client.Seconds(0.5);

        Assert.True(_scene.Client.IsVisible(8260));
        Assert.Equal("left as it was", udid.Text);
        Assert.Equal("UDID : " + UDIDLoginWindow.MaskedUDID, _scene.Client.Label(8266));
        // Each touch on the label toggles it: masked, then the full device id, then masked again.
        _scene.Client.Touch(8266);
        Assert.Equal("UDID : " + DeviceId, _scene.Client.Label(8266));
        _scene.Client.Touch(8266);
        Assert.DoesNotContain(DeviceId, _scene.Client.Label(8266), StringComparison.Ordinal);

        // An empty id is not accepted, so OK leaves the window open.
        _scene.Client.Type(8261, string.Empty);
        _scene.Client.Touch(8262);
        Assert.True(_scene.Client.IsVisible(8260));

        _scene.Client.Type(8261, " typed-id ");
        _scene.Client.Touch(8262);
        var file = Path.Combine(_scene.Client.DataDir, UDIDLoginWindow.UDIDFileName);
        // Only line ends are stripped here, so the blanks around the id still count: the file
        // keeps them, while m_GoogleID gets the trimmed form.
        Assert.Equal(" typed-id ", File.ReadAllText(file).TrimEnd('\r', '\n'));
        Assert.Equal("typed-id", _scene.Login.m_GoogleID);
        Assert.False(_scene.Client.IsVisible(8260));
        Assert.True(_scene.Client.IsVisible(LoginWindow.ServerPageID));

        // Opening again shows the remembered id without its blanks, and the device id masked again.
        Main.m_UDIDLoginWindow!.OpenWindow();
        _scene.Client.Seconds(0.5);
        Assert.Equal("typed-id", udid.Text);
        Assert.Equal("UDID : " + UDIDLoginWindow.MaskedUDID, _scene.Client.Label(8266));

        // Opening the login window closes the typed-id window.
        _scene.Login.OpenWindow(false);
        _scene.Client.Frames();
        Assert.False(Main.m_UDIDLoginWindow.m_isVisible);
        Assert.DoesNotContain(_scene.Client.Log.Messages, m => m.Contains("typed-id", StringComparison.Ordinal));
    }

    /// <summary>
    /// Fills the static field only when it is null, so a lobby already there is reused; the scene
    /// must hold an object named "Main".
    /// </summary>
    private static Lobby LobbyOf(SignedInScene scene) =>
        Main.m_Lobby ??= scene.Engine.Scene.Find("Main")!.AddComponent<Lobby>();
}
