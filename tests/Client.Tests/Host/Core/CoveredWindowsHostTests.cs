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

        // The guild boss tab shows it over the hub: both "+" take their touch there too.
        var boss = host.Run("touch 5002\ntouch 9303\ntouch 9210\ntouch 15318\nscreen\ntouch 6180.1\nscreen");
        Assert.Contains("window 11800 GuildBossWindow", boss, StringComparison.Ordinal);
        Assert.Contains("\n  6180.0 button \"+\"\n  6180.1 button \"+\"\n", boss, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", boss, StringComparison.Ordinal);
        Assert.Contains("window 5000 ShopWindow", boss.Split("window 11800 ")[^1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_princess_skills_stand_in_the_equipment_window_beside_its_x_and_tabs_and_the_back_key_closes_them_with_it()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Maker"), ("GAME_RANDOMSEED", "1"));
        var skills = host.Run(HostScript.SignIn + "touch 6112\ntouch 4704\ntouch 6767\nscreen");
        Assert.Contains("window 6790 SkillLevelUpWindow", skills, StringComparison.Ordinal);
        foreach (var widget in new[] { "6704 button \"X\"", "6710 button \"Princess\"", "6715 button \"Pavrodel\"", "6791.0 button \"Upgrade\"" })
        {
            Assert.Contains("\n  " + widget + "\n", skills, StringComparison.Ordinal);
        }

        // A tab takes its touch and closes the skills; opened again, the X closes both.
        var tab = host.Run("touch 6711\nscreen\ntouch 6710\ntouch 6767\ntouch 6704\nscreen");
        Assert.DoesNotContain("host: ", tab, StringComparison.Ordinal);
        Assert.Contains("window 6770 ", tab, StringComparison.Ordinal);
        Assert.DoesNotContain("window 6790 ", tab, StringComparison.Ordinal);

        var back = host.Run("touch 6112\ntouch 6767\nback\nscreen");
        Assert.DoesNotContain("host: ", back, StringComparison.Ordinal);
        Assert.DoesNotContain("window 6790 ", back, StringComparison.Ordinal);
        Assert.DoesNotContain("window 6700 ", back, StringComparison.Ordinal);
        Assert.DoesNotContain("(covered)", back, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_back_key_closes_the_guild_shops_buy_question_before_the_hub_and_none_is_left_over_the_lobby()
    {
        await using var host = new InProcessHost(
            ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMEMBER", "true"), ("GAME_RANDOMSEED", "1"));
        var asked = host.Run(HostScript.VeteranSignIn + "touch 6119\ntouch 5414\ntouch 11707:0\ntouch 11708\nscreen");
        Assert.Contains("window 11710 GuildShopBuyPopUpWindow", asked, StringComparison.Ordinal);

        var first = host.Run("back\nscreen");
        Assert.DoesNotContain("window 11710 ", first, StringComparison.Ordinal);
        Assert.Contains("\n  5401 button \"X\"\n", first, StringComparison.Ordinal);

        // Asked again and left by the hub's road back: nothing of the shop stays, and opened again it asks nothing.
        var second = host.Run("touch 11707:0\ntouch 11708\nback\nback\nscreen\ntouch 6119\ntouch 5414\nscreen\nrequests");
        Assert.DoesNotContain("host: ", second, StringComparison.Ordinal);
        Assert.DoesNotContain("window 11710 ", second, StringComparison.Ordinal);
        Assert.Contains("\n  6109 button \"Campaign\"\n", second, StringComparison.Ordinal);
        Assert.DoesNotContain("buyguild", second, StringComparison.Ordinal);
        Assert.False(Main.m_GuildShopWindow!.m_GuildShopBuyPopUpWindow.m_isVisible);
    }

    [Fact]
    public async Task A_hubs_mode_window_left_by_its_hub_covers_the_lobby_keeps_its_own_close_and_the_battle_entry_closes_it()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));
        host.Run(HostScript.VeteranSignIn);

        // The hub's back key and its X each leave the tab's window, which hides the lobby and keeps its own close.
        foreach (var (tab, window, close) in new[] { ("15313", "3800 PvPWindow", "3801"), ("15316", "12200 PrivateAzitMapWindow", "12201"), ("15310", "7000 DayDungeonWindow", "7002") })
        {
            var left = host.Run("touch 6109\ntouch 9210\ntouch " + tab + "\nback\nback\nscreen\ntouch 6109");
            Assert.Contains("window " + window, left, StringComparison.Ordinal);
            Assert.Contains("\n  6109 button (covered) \"Campaign\"", left, StringComparison.Ordinal);
            Assert.Contains("host: widget 6109 is covered by window " + window, left, StringComparison.Ordinal);
            Assert.Matches("\n  " + close + " button \"[^\"]+\"\n", left);

            var closed = host.Run("touch " + close + "\ntouch 6109\ntouch 9210\ntouch " + tab + "\ntouch 15301\nscreen");
            Assert.DoesNotContain("host: ", closed, StringComparison.Ordinal);
            Assert.Contains("\n  6183 button (covered) \"Next Stage\"", closed, StringComparison.Ordinal);
            host.Run("touch " + close + "\ntouch 9203");
        }

        // Left over the lobby, the window goes at the entry of a battle started beneath it.
        var pvp = host.Run("touch 6109\ntouch 9210\ntouch 15313\nback\nback\nscreen");
        Assert.Contains("window 3800 PvPWindow", pvp, StringComparison.Ordinal);
        Main.m_LobbyWindowManager!.ClickDungeonShortcut();
        var entered = host.Run("frames 2\ntouch 1301\nframes 30\nstate\nscreen");
        Assert.Contains("lobby-state STAGE", entered, StringComparison.Ordinal);
        Assert.Contains("window 8500 StageWindowManager", entered, StringComparison.Ordinal);
        Assert.DoesNotContain("window 3800 ", entered, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_level_up_window_reopened_over_the_hero_card_after_a_level_up_takes_its_touches()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));
        var levelled = host.Run(HostScript.VeteranSignIn + "touch 6170\ntouch 9403\ntouch 2906:15\ntouch 2934\nwait 2\nscreen\nrequests");
        Assert.Contains("request main enchantchar ", levelled, StringComparison.Ordinal);
        var screen = levelled.Split("window 9400 ")[^1];
        Assert.Contains("\n  9402 button (covered) \"X\"\n", screen, StringComparison.Ordinal);
        Assert.Contains("\n  2902 button \"X\"\n", screen, StringComparison.Ordinal);

        var closed = host.Run("touch 2902\nscreen\ntouch 9402\nscreen");
        Assert.DoesNotContain("host: ", closed, StringComparison.Ordinal);
        Assert.Contains("\n  9402 button \"X\"\n", closed, StringComparison.Ordinal);
        Assert.DoesNotContain("window 9400 ", closed.Split("9402 button \"X\"")[^1], StringComparison.Ordinal);
    }
}
