/*
 * Feeds one chosen login row straight to the main layer's reply handler and checks that each
 * mode's window or manager holds its values. The clock is manual and stands still during the
 * reply, so the time stamps can be compared for exact equality. Each test gets a fresh scene in
 * the state before login, while the dev server is shared by the class.
 */
using Client.Tests.DevServer;
using Platform.Time;

namespace Client.Tests.Net.Login;

/// <summary>The login columns the modes and clans read: clan, the password chest, the two mines and the PvP clock.</summary>
[Collection("Client")]
public sealed class LoginModeColumnsTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _scene;

    public LoginModeColumnsTests(DevServerFixture server) => _scene = new SignedInScene(server, SignedInScene.BeforeLogin);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_mode_columns_land_with_their_owners_and_every_timer_takes_one_monotonic_reading()
    {
        var clock = (ManualClock)_scene.Engine.Clock;
        // Moves the clock off its starting value, so a stamp left from the scene's start can't
        // pass for one taken at login.
        clock.Advance(42);
        // Cells not named here keep the sample row's defaults; the values differ within each
        // group, so two swapped columns would show.
        var row = SampleLoginRow.Text(
            (2, "17"), (3, "Knights"), (4, "2025-03-01"), (8, "1"),
            (55, "10,20,30"), (59, "4"), (60, "2"), (61, "5"), (62, "x^1,2,3,4,1,1,0,0^5,6,7,8,0,0,0,0"),
            (64, "3"), (65, "125"), (69, "60"), (70, "30"), (71, "2"), (72, "75"), (77, "1700"));

        Assert.Equal("1", _scene.MainLayer.RES_Login("1", row));

        var user = _scene.Data.m_UserInfo;
        Assert.Equal((17, "Knights", "2025-03-01"), (user.m_MyClanIndex, user.m_MyClanName, user.m_ClanJoinDay));
        Assert.Equal(1, Main.m_Clan_MyClanInfo_Window!.m_isExistClanReward);
        Assert.Equal(4L, _scene.Data.m_PasswordChestController.GetValue());
        var chest = Main.m_PWChestPlayWindow!;
        // Column 62 has three parts between the "^" signs, and the list holds two: the leading "x"
        // gives no result.
        Assert.Equal((2, 5, 2), (chest.m_LeftTryCnt, chest.m_MaxTryCnt, chest.m_PlayResultList.Count));

        var kriptonite = Main.m_KriptoniteMiningManager!;
        Assert.Equal((3, 125d, 60), (kriptonite.m_KriptoniteMiningLevel, kriptonite.m_MiningTime, kriptonite.m_DefaultMiningTimeMin));
        var tickets = Main.m_TicketMiningManager!;
        Assert.Equal((30, 2, 75d), (tickets.m_DefaultMiningTimeMin, tickets.m_TicketMiningLevel, tickets.m_MiningTime));
        var pvp = Main.m_PvPWindow!;
        Assert.Equal(1700d, pvp.m_LastPvPElapsedTime);

        // Taken after the reply with no advance in between, so it equals the reading the reply
        // took.
        var reading = new ClockReading(clock.Seconds);
        var now = clock.LocalNow;
        Assert.All(
            new[]
            {
                (Main.m_LogbridgeWindow!.m_LastCheckTime, Main.m_LogbridgeWindow.m_LastCheckReading), (pvp.m_LastCheckTime, pvp.m_LastCheckReading),
            },
            t => Assert.Equal((now, reading), t));
        // The two mines are compared by their monotonic reading alone.
        Assert.Equal((reading, reading), (kriptonite.m_LastCheckReading, tickets.m_LastCheckReading));
    }
}
