namespace Client.Tests.Host.Core;

using Client.Core;

/// <summary>
/// A window that covers the screen takes the touches beneath it, as on a device: the host refuses them with its name,
/// a window shown inside a frame stays in reach beside the frame's tabs, a widget a window shows over itself stays
/// in reach, and a pop-up still open when a battle starts is closed by the entry. On the way, the collection opened a
/// second time shows a list again.
/// </summary>
[Collection("Client")]
public sealed class CoveredWindowsHostTests
{
    [Fact]
    public async Task A_pop_up_takes_the_touches_beneath_it_and_a_battle_entry_closes_it()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));

        // The lobby opens under the day's reward; the options, the hero card, the story chapter, the world map and
        // the friend list each hide it.
        foreach (var (road, widget, cover) in new[]
        {
            (HostScript.SignIn + "touch 6109", 6109, "4100 DayRawardWindow"),
            ("touch 4101\ntouch 6105\ntouch 6183", 6183, "5300 OptionWindow"),
            ("touch 5301\ntouch 6151.0\ntouch 6183", 6183, "9400 CharCardWindow"),
            ("touch 9402\ntouch 7906\ntouch 6183", 6183, "7800 StoryQuestWindow"),
            ("touch 7820\ntouch 6109\ntouch 6106", 6106, "9200 WorldMapWindow"),
            ("touch 9203\ntouch 6106\ntouch 6109", 6109, "2200 FriendListWindow"),
        })
        {
            var output = host.Run(road + "\nscreen");
            Assert.Contains("host: widget " + widget + " is covered by window " + cover, output, StringComparison.Ordinal);
            Assert.Contains("\n  " + widget + " button (covered) ", output, StringComparison.Ordinal);
        }

        // The collection's lists come in with their frame and stay in reach inside it.
        var collection = host.Run("touch 2204\ntouch 6107\nscreen");
        Assert.Contains("window 7400 AchievementListWindow", collection, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", collection, StringComparison.Ordinal);
        Assert.DoesNotContain("7403 button (covered)", collection, StringComparison.Ordinal);

        // Opened again after its X, the collection shows its equipment album as at the first opening.
        var again = host.Run("touch 7403\ntouch 6102\ntouch 15201\ntouch 6102\nscreen");
        Assert.Contains("window 9900 EquipListWindow", again.Split("window 15200 ")[^1], StringComparison.Ordinal);

        // With the options and the hero card open, the stage shortcut's question answered Yes starts the battle:
        // the entry closes them.
        host.Run("touch 15201\ntouch 6105");
        Main.m_CharCardWindow!.OpenWindow(Main.m_CharacterManager!.m_CharInven[0], 0, 0);
        Assert.True(Main.m_OptionWindow!.m_isVisible);
        Main.m_LobbyWindowManager!.ClickDungeonShortcut();
        var entered = host.Run("frames 2\ntouch 1301\nframes 30\nstate\nscreen");

        Assert.Contains("lobby-state STAGE", entered, StringComparison.Ordinal);
        Assert.False(Main.m_OptionWindow.m_isVisible);
        Assert.False(Main.m_CharCardWindow.m_isVisible);
        Assert.DoesNotContain("window 5300 ", entered, StringComparison.Ordinal);
        Assert.DoesNotContain("window 9400 ", entered, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_hubs_tabs_beside_its_guild_shop_the_timed_summons_skip_and_the_currency_plus_over_the_stage_list_take_their_touch()
    {
        await using var host = new InProcessHost(
            ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMEMBER", "true"), ("GAME_RANDOMSEED", "1"));
        host.Run(HostScript.VeteranSignIn);

        // The guild shop stands inside the clan hub's frame: the hub's tabs and X stay in reach beside it.
        var shop = host.Run("touch 6119\ntouch 5414\nscreen");
        Assert.Contains("window 11700 GuildShopWindow", shop, StringComparison.Ordinal);
        foreach (var widget in new[] { "5401 button \"X\"", "5410 toggle off", "5411 toggle off", "5412 toggle off", "5414 toggle on" })
        {
            Assert.Contains("\n  " + widget, shop, StringComparison.Ordinal);
        }

        var tabs = host.Run("touch 5411\nscreen\ntouch 5401\nscreen");
        Assert.DoesNotContain("host: ", tabs, StringComparison.Ordinal);
        Assert.Contains("window 5600 Clan_Member_Window", tabs, StringComparison.Ordinal);
        Assert.DoesNotContain("window 5400 ", tabs.Split("window 5600 ")[^1], StringComparison.Ordinal);

        // The timed summon's waiting window stands beside the summon window: its skip takes the press.
        var summon = host.Run("touch 6101\ntouch 9604\nscreen\ntouch 9706\nrequests");
        Assert.Contains("\n  9706 button \"Skip\"\n", summon, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", summon, StringComparison.Ordinal);
        Assert.Contains("request main skipsummon ", summon, StringComparison.Ordinal);

        // The stage list shows the lobby's currency panel over itself and the world map: its "+" opens the shop.
        var plus = host.Run("touch 9402\ntouch 9601\ntouch 6109\ntouch 9220\nscreen\ntouch 6180.0\nscreen");
        Assert.Contains("\n  6180.0 button \"+\"\n  6180.1 button \"+\"\n", plus, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", plus, StringComparison.Ordinal);
        Assert.Contains("window 5000 ShopWindow", plus, StringComparison.Ordinal);
    }
}
