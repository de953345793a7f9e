/*
 * Starts the client against a development server whose login row was edited, and checks which
 * message box the login leaves behind. The login must reach the lobby with its usual first
 * requests whether or not a box was queued. A second test checks the version comparison alone,
 * without a server.
 */
using DevServer.Game;

namespace Client.Tests.Core.Startup;

using Client.Core;
using Client.Ui;

/// <summary>Maintenance and the version limit only queue their boxes; the start-up goes on to the lobby behind them.</summary>
[Collection("Client")]
public sealed class ServerStateTests
{
    [Theory]
    [InlineData("0", "111", null)]
    [InlineData("0", "111.5", GameMessageType.UpdateApp)]
    [InlineData("0", "112", GameMessageType.UpdateApp)]
    [InlineData("1", "111", GameMessageType.ExitApp)]
    public async Task The_login_queues_the_maintenance_or_update_box_and_goes_on(string serverState, string bundleLimit, GameMessageType? box)
    {
        // The row is changed before sign-in, because the login reply is what carries these cells.
        // Cell 103 is filled in each case, but its text is expected only in the ExitApp box.
        await using var world = await StartupWorld.StartAsync(
            new GameOptions { ExistingNickname = "Veteran" },
            server => StartupWorld.ChangeLoginRow(server, row =>
            {
                row[100] = serverState;
                row[101] = bundleLimit;
                row[103] = "Back soon";
            }));
        world.ChooseEnglish();
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.LOBBY);

        var messages = Main.m_MessageBoxManager!;
        // A box may still wait in the list or already be on screen, so both places are searched.
        // The current box counts only while isShow is true, and other kinds of box are filtered
        // out.
        var queued = messages.m_YesNoWindows.Select(m => (m.WindowType, m.exp))
            .Concat(messages.m_CurWindowInfo is { } shown && messages.isShow ? [(shown.WindowType, shown.exp)] : [])
            .Where(m => m.WindowType is GameMessageType.ExitApp or GameMessageType.UpdateApp)
            .ToList();
        switch (box)
        {
            case null:
                Assert.Empty(queued);
                break;
            case GameMessageType.UpdateApp:
                Assert.Equal((GameMessageType.UpdateApp, ErrorList.GetErrorText(Lobby.UpdateText)), Assert.Single(queued));
                break;
            default:
                Assert.Equal((GameMessageType.ExitApp, "Back soon"), Assert.Single(queued));
                break;
        }

        // Maintenance alone must not set the update flag.
        Assert.Equal(box == GameMessageType.UpdateApp, Main.m_MustUpdate);
        Assert.Equal(["login", "getcharinven", "getmaillist", "getfarminfo"], world.Commands.Take(4));
    }

    /// <summary>
    /// The limit is compared as a number and must be strictly greater: "111.0" equals 111 and
    /// demands nothing, while "1e3" is read as 1000 and does. Null and text that is no number
    /// demand nothing.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("111", false)]
    [InlineData("111.0", false)]
    [InlineData("111.5", true)]
    [InlineData("1e3", true)]
    [InlineData("110", false)]
    [InlineData("not a number", false)]
    public void The_client_demands_an_update_only_for_a_limit_above_its_own_version(string? limit, bool demanded) =>
        Assert.Equal(demanded, Lobby.DemandsUpdate(limit));
}
