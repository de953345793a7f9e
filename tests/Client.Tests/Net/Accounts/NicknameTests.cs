/*
 * Checks naming and renaming an account from the press in the window to the request on the wire
 * and the reply's effect on the player's data. Every case first logs in, opens the create or
 * change window, types a name and presses OK, then waits for m_isSendMessage to fall or lets a few
 * frames pass. Replies come either from the dev server's sample game or from an answer scripted
 * with Answer, which must be set before the press. Names, jewels and notices live in the scene,
 * while the server is shared by the whole class.
 */
using Client.Tests.DevServer;
using Client.Tests.Net.Layers;
using DevServer;

namespace Client.Tests.Net.Accounts;

using Client.Core;
using Client.Net;
using Client.Net.Accounts;
using Client.Ui;

/// <summary>Nickname creation and change against the dev server's sample game, after a real login.</summary>
[Collection("Client")]
public sealed class NicknameTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _scene;

    public NicknameTests(DevServerFixture server)
    {
        _scene = new SignedInScene(server, SignedInScene.BeforeLogin);
        // A login answered with anything but "1" stops the case here, before a nickname check
        // could fail for the wrong reason.
        Assert.Equal("1", _scene.LogIn());
    }

    /// <summary>
    /// Read from the static field on each use, so it yields the window of the scene now running; it
    /// is usable only once the scene is built.
    /// </summary>
    private static CreateNickName Create => Main.m_CreateNickName!;

    private static ChangeNickName Change => Main.m_ChangeNickName!;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_new_account_gets_its_name_once_however_often_OK_is_pressed_and_releases_the_start_up()
    {
        var name = NewName();
        Create.OpenWindow();
        // Runs the routine that waits for the name beside the test, so its end can be observed
        // through IsDone.
        var wait = _scene.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(Create.courtnCreateNickName())!;
        _scene.Client.Seconds(0.5);
        _scene.Client.Type(8201, name);

        // Both presses come without a frame between them, so the second falls while the first
        // request is still being sent.
        Create.ClickOK();
        Create.ClickOK();
        _scene.Client.Until(() => !Create.m_isSendMessage);

        // The sequence is compared, so the order of the keys is checked as well as their names.
        Assert.Equal(["select", "UserID", "NickName", "RecomCode", "UserIDLoginKey", "LoginKey"], _scene.KeysSent("createnickname"));
        var sent = _scene.Server.Requests.Of(ServerLayer.Main, "createnickname")[0].Map;
        Assert.Equal((name, string.Empty), (sent["NickName"], sent["RecomCode"]));
        Assert.Equal(name, _scene.Data.m_UserInfo.m_NickName);
        Assert.True(Create.m_CreateNameComplete);
        Assert.False(Create.m_isVisible);
        // The name is complete but the routine is still running; it ends only within the next 0.7
        // seconds.
        Assert.False(wait.IsDone);
        _scene.Client.Seconds(0.7);
        Assert.True(wait.IsDone);
    }

    /// <summary>
    /// The last value selects the expected notice: 0 means the plain "fail", -1 no notice, and any
    /// other number an entry of ErrorList. Code "2" thus expects text 131, and "7" silence.
    /// </summary>
    [Theory]
    [InlineData("createnickname", "0", 0)]
    [InlineData("createnickname", "2", 131)]
    [InlineData("createnickname", "6", 132)]
    [InlineData("createnickname", "7", -1)]
    [InlineData("changenickname", "0", 0)]
    [InlineData("changenickname", "2", 131)]
    public void A_refusal_is_told_and_leaves_the_window_open_with_the_name_unchanged(string command, string code, int text)
    {
        _scene.Answer(command, code, string.Empty);
        var window = Open(command);
        _scene.Client.Type(command == "createnickname" ? 8201 : 8251, "Refused");

        _scene.Client.Touch(command == "createnickname" ? 8203 : 8252);
        _scene.Client.Frames(2);

        string[] told = text switch { 0 => ["fail"], -1 => [], _ => [ErrorList.GetErrorText(text)] };
        Assert.Equal(told, _scene.Notices);
        Assert.True(window.m_isVisible);
        // The account has no name yet after login, so unchanged means empty here.
        Assert.Equal(string.Empty, _scene.Data.m_UserInfo.m_NickName);
        Assert.False(Create.m_CreateNameComplete);
    }

    [Theory]
    [InlineData("createnickname")]
    [InlineData("changenickname")]
    public void A_name_with_a_refused_word_is_not_sent(string command)
    {
        // Covers the price of a change, so that the refused word is the only reason left to stop
        // the request.
        _scene.Data.m_JewelController.SetValue(1000);
        Open(command);
        // The word follows "ab", so it has to be found inside a name and not just as the whole of
        // it.
        _scene.Client.Type(command == "createnickname" ? 8201 : 8251, "ab" + CommonFuctions.m_BadmentList2[0]);

        _scene.Client.Touch(command == "createnickname" ? 8203 : 8252);

        Assert.Equal([ErrorList.GetErrorText(129)], _scene.Notices);
        Assert.Empty(_scene.Server.Requests.Of(ServerLayer.Main, command));
    }

    [Theory]
    [InlineData("createnickname")]
    [InlineData("changenickname")]
    public void An_empty_name_tells_the_inputs_prompt_and_a_long_one_goes_whole_to_the_server(string command)
    {
        _scene.Data.m_JewelController.SetValue(1000);
        // The scripted answer replaces the sample game's, so the server's own view of a
        // 400-character name plays no part.
        _scene.Answer(command, "7", string.Empty);
        Open(command);
        var (input, ok) = command == "createnickname" ? (8201, 8203) : (8251, 8252);

        _scene.Client.Touch(ok);
        _scene.Client.Frames(2);
        Assert.Equal(["Nickname"], _scene.Notices);
        Assert.Empty(_scene.Server.Requests.Of(ServerLayer.Main, command));

        _scene.Client.Type(input, "n" + new string('x', 399));
        _scene.Client.Touch(ok);
        _scene.Client.Frames(2);
        // Single also proves that the earlier press with an empty name sent nothing; the name
        // arrives with all 400 characters, neither cut nor refused by the client.
        Assert.Equal("n" + new string('x', 399), Assert.Single(_scene.Server.Requests.Of(ServerLayer.Main, command)).Map["NickName"]);
    }

    [Fact]
    public void The_change_windows_price_names_the_rubies_that_pay_it()
    {
        Change.OpenWindow();
        _scene.Client.Frames();

        // Gathers the text of every label under the window's root, so the price may sit in any of
        // them.
        var captions = UI_IDManager.FindInID<UI_ID>(8250)!.SceneObject.GetComponentsInChildren<Platform.Ui.Label>().Select(l => l.PlainText);
        Assert.Contains(ChangeNickName.Price + " rubies", captions);
        Assert.EndsWith("rubies.", ErrorList.GetErrorText(MessageBoxManager.NotEnoughJewelsText), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_transfer_ends_the_sending_so_the_player_can_press_again()
    {
        var name = NewName();
        Create.OpenWindow();
        _scene.Client.Seconds(0.5);
        _scene.Client.Type(8201, name);
        var server = _scene.MainLayer.url;
        // Points the layer at an address that refuses connections, so the transfer fails without
        // any reply; the working address is kept for the second press.
        _scene.MainLayer.url = ScriptedHttpServer.RefusingUrl();

        _scene.Client.Touch(8203);
        // The flag has to fall on a failed transfer too, otherwise this wait would not end.
        _scene.Client.Until(() => !Create.m_isSendMessage);
        Assert.True(Create.m_isVisible);
        Assert.False(Create.m_CreateNameComplete);

        _scene.MainLayer.url = server;
        _scene.Client.Touch(8203);
        _scene.Client.Until(() => Create.m_CreateNameComplete);
        Assert.Equal(name, _scene.Data.m_UserInfo.m_NickName);
    }

    /// <summary>
    /// The two amounts sit on either side of the price: 299 is one short and sends nothing, while
    /// exactly 300 is enough.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_change_costs_300_jewels_and_takes_the_new_total_and_name_from_the_reply(int jewels, bool sent)
    {
        var (first, second) = (NewName(), NewName());
        // Gives the account its first name through the layer directly, so the refused case has a
        // name that must survive.
        _scene.Run(_scene.MainLayer.REQ_CreateNickName(first, string.Empty));
        // Sets only the client's count. The server still holds 1000, so a total of 700 must come
        // from the reply; subtracting locally would give 300 - 300 = 0.
        _scene.Data.m_JewelController.SetValue(jewels);
        Main.m_LobbyWindowManager!.OpenWindow();
        _scene.Client.Seconds(0.5);
        _scene.Client.Touch(8254);
        _scene.Client.Seconds(0.5);
        _scene.Client.Type(8251, second);

        _scene.Client.Touch(8252);
        _scene.Client.Until(() => !Change.m_isSendMessage);

        if (sent)
        {
            Assert.Equal(["select", "UserID", "NickName", "UserIDLoginKey", "LoginKey"], _scene.KeysSent("changenickname"));

            // The server's account started with 1000 jewels.
            Assert.Equal((second, 700L), (_scene.Data.m_UserInfo.m_NickName, _scene.Data.m_JewelController.GetValue()));
            // The name shown outside the change window has to follow the new one as well.
            Assert.Equal(second, _scene.Client.Label(6152));
            Assert.Contains(ErrorList.GetErrorText(134), _scene.Notices);
            Assert.False(Change.m_isVisible);
        }
        else
        {
            Assert.Empty(_scene.Server.Requests.Of(ServerLayer.Main, "changenickname"));
            Assert.Equal([ErrorList.GetErrorText(123)], _scene.Notices);
            Assert.Equal(first, _scene.Data.m_UserInfo.m_NickName);
            Assert.True(Change.m_isVisible);
        }
    }

    /// <summary>
    /// Gives "n" and eight hex digits, nine characters in all, so that cases sharing one server do
    /// not ask for the same name.
    /// </summary>
    private static string NewName() => "n" + Guid.NewGuid().ToString("N")[..8];

    private GameWindow Open(string command)
    {
        GameWindow window = command == "createnickname" ? Create : Change;
        if (window == Create)
        {
            Create.OpenWindow();
        }
        else
        {
            Change.OpenWindow();
        }

        // Lets the opening finish before the caller types or touches.
        _scene.Client.Seconds(0.5);
        return window;
    }
}
