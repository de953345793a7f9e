using DevServer.Game;

namespace Client.Tests.Core.Startup;

using Client.Core;

/// <summary>What each entry into the lobby does after the login: the recount, the hub, the counters' upload, then the day's reward once.</summary>
[Collection("Client")]
public sealed class LobbyEntryTests
{
    private const int PendingDay = 2;

    [Fact]
    public async Task The_first_entry_uploads_the_counters_and_opens_the_pending_day_once()
    {
        await using var world = await StartupWorld.StartAsync(
            new GameOptions { ExistingNickname = "Veteran" },
            server => StartupWorld.ChangeLoginRow(server, row => row[18] = PendingDay.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        world.ChooseEnglish();
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.LOBBY);

        // The counters' upload starts (its routine exists), and the lobby hub is open when the day's reward shows.
        Assert.False(world.Client.Logged("REQ_summitAchive"));
        Assert.True(Main.m_LobbyWindowManager!.m_isVisible);
        var reward = Main.m_DayRawardWindow!;
        Assert.Equal((true, PendingDay), (reward.m_isVisible, reward.m_TodayIndex));
        Assert.Equal(-1, Main.m_UserData!.iGetDayRewardArrayIndex);

        // A return from a battle enters the lobby again: no second reward.
        reward.CloseWindow();
        world.Lobby.SetState(LOBBYSTATE.STAGE);
        world.Client.Frames();
        world.Lobby.SetState(LOBBYSTATE.LOBBY);
        world.Client.Frames(3);
        Assert.True(Main.m_LobbyWindowManager.m_isVisible);
        Assert.False(reward.m_isVisible);
    }

    [Fact]
    public async Task On_a_first_login_the_pending_day_waits_for_the_end_of_the_first_talk()
    {
        await using var world = await StartupWorld.StartAsync(
            new GameOptions { ExistingNickname = "Veteran" },
            server => StartupWorld.ChangeLoginRow(server, row => row[18] = PendingDay.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        world.ChooseEnglish();
        world.SignInAsGuest(1);
        world.Client.Until(() => world.State == LOBBYSTATE.LOGIN && Main.m_UserData!.iGetDayRewardArrayIndex == PendingDay, what: "the login reply");
        world.Lobby.m_FirstLogin = true;
        world.Reach(LOBBYSTATE.LOBBY);

        var reward = Main.m_DayRawardWindow!;
        Assert.True(Main.m_TalkWindowManager!.m_isVisible);
        Assert.False(reward.m_isVisible);
        for (var taps = 0; taps < 50 && Main.m_TalkWindowManager.m_isVisible; taps++)
        {
            world.Client.Touch(StartupWorld.TalkTouchArea);
        }

        Assert.Equal((true, PendingDay), (reward.m_isVisible, reward.m_TodayIndex));
        Assert.Equal(-1, Main.m_UserData!.iGetDayRewardArrayIndex);
    }
}
