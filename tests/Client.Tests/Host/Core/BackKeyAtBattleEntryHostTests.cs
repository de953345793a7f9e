using System.Globalization;
using DevServer;

namespace Client.Tests.Host.Core;

using Client.Core;
using Client.Ui;

/// <summary>
/// The back key while a battle is being entered, on the host in real time as a device runs it: pressed a frame after
/// the entry's Yes and while the start request is held back, it asks nothing; a refused start gives the lobby back,
/// whose next entry starts its battle without a quit question in the way.
/// </summary>
[Collection("Client")]
public sealed class BackKeyAtBattleEntryHostTests
{
    private const int NextStage = 6183;
    private const int Yes = 1301;

    [Fact]
    public async Task Back_during_the_entry_asks_nothing_and_the_next_entry_starts_its_battle()
    {
        await using var host = new InProcessHost(fast: false, ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));
        foreach (var widget in HostScript.SignInWidgets.Append(4101))
        {
            host.TouchWhenShown(widget.ToString(CultureInfo.InvariantCulture));
        }

        host.Until(() => Main.m_Lobby!.GetState() == LOBBYSTATE.LOBBY && Main.m_LobbyWindowManager!.m_isVisible && !Main.m_MessageBoxManager!.isShow, "the lobby");

        // The first start is held back and then refused; the next is the dev server's own answer, held back too.
        Assert.True(host.Server.Commands.TryGet(ServerLayer.Main, "startstage", out var answer));
        using var refused = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        var starts = 0;
        host.Server.Register(ServerLayer.Main, "startstage", (map, state) =>
        {
            if (Interlocked.Increment(ref starts) == 1)
            {
                refused.Wait();
                return new CommandReply("startstage", "2", string.Empty);
            }

            answered.Wait();
            return answer(map, state);
        });

        try
        {
            EnterWithBackPressed(host, 1);
            refused.Set();
            host.Until(() => Main.m_Lobby!.GetState() == LOBBYSTATE.LOBBY && Main.m_LobbyWindowManager!.m_isVisible, "the lobby after the refusal");
            Assert.False(Main.m_MessageBoxManager!.isShow);

            EnterWithBackPressed(host, 2);
            answered.Set();
            host.Until(() => Main.m_StageWindowManager!.m_isVisible, "the battle window");
        }
        finally
        {
            refused.Set();
            answered.Set();
        }

        Assert.False(host.Engine.QuitRequested);
        Assert.Equal(LOBBYSTATE.STAGE, Main.m_Lobby!.GetState());
        NoQuitQuestion();

        // Once the battle window shows, the battle runs and the key pauses it.
        host.Run("back\nframes 1");
        Assert.True(Main.m_PauseWindow!.m_isVisible);
        NoQuitQuestion();
    }

    // Next Stage and Yes; the back key a frame after the Yes and again once the start request is held.
    private static void EnterWithBackPressed(InProcessHost host, int start)
    {
        host.TouchWhenShown(NextStage.ToString(CultureInfo.InvariantCulture));
        host.Until(() => Main.m_MessageBoxManager!.isShow && Main.m_MessageBoxManager.m_CurWindowInfo?.WindowType == GameMessageType.EnterStage, "the entry question");
        host.Run("touch " + Yes + "\nframes 1\nback\nframes 2");
        NoQuitQuestion();

        host.Until(() => host.Server.Requests.Of(ServerLayer.Main, "startstage").Count == start, "the start request");
        host.Run("back\nframes 2");
        NoQuitQuestion();
        Assert.False(host.Engine.QuitRequested);
    }

    private static void NoQuitQuestion()
    {
        var box = Main.m_MessageBoxManager!;
        Assert.False(box.isShow && box.m_CurWindowInfo?.WindowType == GameMessageType.ExitGame, "the quit question shows");
        Assert.DoesNotContain(box.m_YesNoWindows, m => m.WindowType == GameMessageType.ExitGame);
    }
}
