/*
 * Runs whole logins against a development server and makes them fail in the transfer, the
 * decryption, the row check or the table load. After a failed login reply the client must return
 * to the sign-in page with the player's data untouched, so that a second attempt can go through.
 * When the tables do not load, the start-up stops for good behind a box. Waits are tied to a
 * visible page or box and not to a fixed number of frames.
 */
using Client.Tests.Net;
using Client.Tests.Net.Layers;
using DevServer.Game;

namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Ui;

/// <summary>A login that goes wrong in any way brings the sign-in page back and leaves the player as before; the next try works.</summary>
[Collection("Client")]
public sealed class LoginFaultTests
{
    [Theory]
    [InlineData("stopped server", "the login transfer failed")]
    [InlineData("garbage reply", "the login reply could not be decrypted")]
    [InlineData("short row", "the login reply was refused (Login reply row 0 has 4 columns, not 118)")]
    [InlineData("bad cell", "the login reply was refused (Reply row 0 column 5 is not")]
    public async Task A_failed_login_reopens_the_sign_in_page_and_the_next_attempt_succeeds(string fault, string logged)
    {
        await using var faulty = new ScriptedHttpServer();
        // The first login goes to this address: one that refuses connections, or the scripted
        // server whose answer is set below. The second attempt reaches the world's own server.
        var firstServer = fault == "stopped server" ? ScriptedHttpServer.RefusingUrl() : faulty.Url;
        await using var world = await StartupWorld.StartAsync(new GameOptions { ExistingNickname = "Veteran" }, firstServer: firstServer);
        // Replies encrypted with the client's own key pass the decryption, so the last two faults
        // are caught by the checks on the row itself.
        var key = world.Client.Settings.Get(ClientSettingNames.MainKey)!;
        switch (fault)
        {
            case "garbage reply":
                faulty.Then(ScriptedAnswer.Reply("<html>\u0001not an envelope</html>"));
                break;
            case "short row":
                // The row has four cells where 118 are expected. Its name, "Intruder", would show
                // in the comparison below if any of it were stored.
                faulty.Then(ScriptedAnswer.Reply(TestKeys.Encrypt("login?1&Intruder`user-9`-1`clan&", key)));
                break;
            case "bad cell":
                // Starts from a complete sample row and spoils just column 5, so the refusal has
                // to come from reading that cell.
                faulty.Then(ScriptedAnswer.Reply(TestKeys.Encrypt("login?1&" + Net.Login.SampleLoginRow.Text((5, "x")), key)));
                break;
        }

        var client = world.Client;
        world.ChooseEnglish();
        var data = Main.m_UserData!;
        var user = data.m_UserInfo;
        // Taken before the attempt and compared after it, to prove that a refused reply is not
        // stored in part.
        var before = (user.m_NickName, user.m_ID, user.m_MyClanIndex, data.iLoginKey, data.m_JewelController.GetValue());
        world.SignInAsGuest(1);
        client.Until(() => client.IsVisible(StartupWorld.SignInPage), what: "the sign-in page again");

        Assert.True(client.Logged("login failed: "), "no log line of the failed login");
        // Both pieces must stand in the same message, so the reason belongs to this failure.
        Assert.True(client.Log.Messages.Any(m => m.Contains("login failed", StringComparison.Ordinal) && m.Contains(logged, StringComparison.Ordinal)),
            "the log does not say why: " + string.Join(" | ", client.Log.Messages.Where(m => m.Contains("login failed", StringComparison.Ordinal))));
        Assert.Equal(LOBBYSTATE.LOGIN, world.State);
        // A click flag left set would show the login as still under way on the reopened page.
        Assert.False(world.Lobby.m_EventState.m_ClickLoginBtn);
        Assert.Equal(before, (user.m_NickName, user.m_ID, user.m_MyClanIndex, data.iLoginKey, data.m_JewelController.GetValue()));
        Assert.False(Main.m_PHPServerLayer!.m_isSending);
        // The development server has seen no command yet, which shows that the failed attempt went
        // to the other address.
        Assert.Empty(world.Commands);

        world.SignInAsGuest(2);
        world.Reach(LOBBYSTATE.LOBBY);
        Assert.Equal("Veteran", user.m_NickName);
    }

    [Fact]
    public async Task Tables_that_do_not_load_stop_the_start_up_with_a_box_that_quits_and_no_second_login()
    {
        await using var world = await StartupWorld.StartAsync(new GameOptions { ExistingNickname = "Veteran" });
        var client = world.Client;
        world.ChooseEnglish();
        // Removed after the language choice and before the sign-in, so the login itself succeeds
        // and the step that loads the tables fails.
        Main.m_GameTableManager = null;
        world.SignInAsGuest(1);
        client.Until(() => Main.m_MessageBoxManager!.isShow, what: "the message box");
        // Leaves time for an unwanted repeat; the command list must still hold a single "login".
        client.Seconds(3);

        var box = Main.m_MessageBoxManager!.m_CurWindowInfo!;
        Assert.Equal((GameMessageType.ExitApp, FixedTexts.GameDataNotLoaded), (box.WindowType, box.exp));
        Assert.Equal(["login"], world.Commands);
        Assert.Equal(LOBBYSTATE.LOGIN, world.State);
        Assert.False(world.Lobby.m_EventState.m_ClickLoginBtn);
        Assert.True(client.Logged("start-up stopped: the game tables could not be loaded"));
    }
}
