namespace Client.Tests.Host.Core;

using Client.Core;

/// <summary>
/// A pop-up takes the touches beneath it, as on a device: the host refuses them with the pop-up's name, a window
/// shown inside a frame stays in reach, and a pop-up still open when a battle starts is closed by the entry. On the
/// way, the collection opened a second time shows a list again.
/// </summary>
[Collection("Client")]
public sealed class CoveredWindowsHostTests
{
    [Fact]
    public async Task A_pop_up_takes_the_touches_beneath_it_and_a_battle_entry_closes_it()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));

        // The lobby opens under the day's reward, the options over the lobby, the friend list over the world map.
        foreach (var (road, widget, cover) in new[]
        {
            (HostScript.SignIn + "touch 6109", 6109, "4100 DayRawardWindow"),
            ("touch 4101\ntouch 6105\ntouch 6183", 6183, "5300 OptionWindow"),
            ("touch 5301\ntouch 6109\ntouch 6106\ntouch 9210", 9210, "2200 FriendListWindow"),
        })
        {
            var output = host.Run(road + "\nscreen");
            Assert.Contains("host: widget " + widget + " is covered by window " + cover, output, StringComparison.Ordinal);
            Assert.Contains("\n  " + widget + " button (covered) ", output, StringComparison.Ordinal);
        }

        // The collection's lists come in with their frame and stay in reach inside it.
        var collection = host.Run("touch 2204\ntouch 9203\ntouch 6107\nscreen");
        Assert.Contains("window 7400 AchievementListWindow", collection, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", collection, StringComparison.Ordinal);
        Assert.DoesNotContain("7403 button (covered)", collection, StringComparison.Ordinal);

        // Opened again after its X, the collection shows its equipment album as at the first opening.
        var again = host.Run("touch 7403\ntouch 6102\ntouch 15201\ntouch 6102\nscreen");
        Assert.Contains("window 9900 EquipListWindow", again.Split("window 15200 ")[^1], StringComparison.Ordinal);

        // With the options open, the stage shortcut's question answered Yes starts the battle: the entry closes them.
        host.Run("touch 15201\ntouch 6105");
        Assert.True(Main.m_OptionWindow!.m_isVisible);
        Main.m_LobbyWindowManager!.ClickDungeonShortcut();
        var entered = host.Run("frames 2\ntouch 1301\nframes 30\nstate\nscreen");

        Assert.Contains("lobby-state STAGE", entered, StringComparison.Ordinal);
        Assert.False(Main.m_OptionWindow.m_isVisible);
        Assert.DoesNotContain("window 5300 ", entered, StringComparison.Ordinal);
    }
}
