/*
 * Holds three descriptions of Main's static window and manager fields against each other: the
 * written registry, the one found by reflection, and the source files that declare the fields. One
 * test sets and reads each entry through the written registry, one looks for the matching
 * components in a full client scene, and one scans the sources for the folder of each declaration.
 * The fields are static and shared with other tests, so the first test clears them when it ends.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Platform.Scene;

namespace Client.Tests.Core;

using Client.Core;

/// <summary>The registry written at build time is what the reflection scan finds, field by field, each entry with its scene object.</summary>
[Collection("Client")]
public sealed partial class MainRegistryTests
{
    // The windows and managers of the game's screens: each has its static field, its scene field and one object below "Main".
    private const string RegistryNames =
        "GameOverWindow PauseWindow DamageNumManager EnemyDieDropItemManager StageWindowManager ArrowManager"
        + " BattleManager BattleMapManager BattleMPManager Stage StageResultWindow StageListWindow WorldMapWindow"
        + " AutoWindow StoryQuestLobbyWindow StoryQuestWindow UsePotionWindow CharListWindow CharCardWindow"
        + " CharEnchantWindow CharUpGradeWindow SellCharWindow EnchantOptionWindow CharDefaultGradeUpWindow PetWindow"
        + " PetExpRuneWindow CharCard EnchantCharWindow SkillLevelUpWindow LobbyWindowManager SkyManager"
        + " SummonWindowManager SummoningWindowManager SummonManager INNWindowManager SpecialSummonWindow"
        + " StoreHouseWindow SummonAllResultWindow DeckWindowManager ShopWindow MakingWindow MaterialInvenWindow"
        + " RefiningWindow CommonRewardWindow SellMaterialWindow MaterialItemManager EquipWindow DressMakingWindow"
        + " EquipMakingWindow EquipSlotWindow EquipMakingPopUpWindow EquipListWindow EquipAlbumInfoWindow"
        + " SellSummonStoneWindow RefiningResultWindow RuneMakeWindow RuneSettingWindow ExtractRuneWindow"
        + " SpecialWeaponSettingWindow RuneResultWindow ExtractWeaponWindow EnchantWeaponWindow EnchantRuneWindow"
        + " DefenseTownWindow RaidResultWindow RaidFriendListWindow InfinityDungeonWindow InfinityDungeonResultWindow"
        + " DayDungeonWindow DayDungeonResultWindow TestTowerWindow TestTowerResultWindow TestTowerRevivalWindow"
        + " SotangWindow SotangResultWindow GuildBossWindow GuildBossResultWindow ArenaWindow RubyDungeonWindow"
        + " RubyDungeonResultWindow WorldBossWindow WorldBossResultWindow SeedListWindow PVPManager PvPResultWindow"
        + " PvPWindow PasswordChestWindowManager PWChestPlayWindow KriptoniteMiningManager TicketMiningManager"
        + " TicketMakerWindow LogbridgeWindow LogBridgeManager LogbridgeResultWindow LogbridgeSimpleRankingWindow"
        + " FarmWindow FarmDropItemManager ChangePvPMessageWindow CardGameWindow MaxDPSBattleWindow"
        + " MaxDPSBattleResultWindow AvgDPSBattleWindow AvgDPSBattleResultWindow ClanWindow Clan_ClanList_Window"
        + " Clan_ClanMaster_Window Clan_Member_Window Clan_MyClanInfo_Window Clan_CreateClan_Window ClanMessageWindow"
        + " ChangeClanNoticeWindow GuildShopWindow AzitMapWindow ServerBattleMapWindow AzitInfoWindow"
        + " ServerBattleInfoWindow AzitResultWindow ServerBattleResultWindow PrivateAzitInfoWindow"
        + " PrivateAzitMapWindow PrivateAzitResultWindow Server5WinBattleMapWindow Server5WinBattleResultWindow"
        + " Server5WinBattleInfoWindow ScoreWindow AchievementListWindow FriendManager OtherFriendManager"
        + " SendFriendGiftManager FriendListWindow SearchFriendListWindow OtherFriendListWindow MailBoxWindow"
        + " Clan_ClanChatting_Window ChatWindow NormalChatting_Window DayRawardWindow ChangeFriendMessageWindow"
        + " RealtimeChatting_Window MailMessageWindow LevelBonusWindow EventCodeWindow ServerChatting_Window"
        + " QuestWindow CharNoticeWindow DeckNoticeWindow DeckMessageWindow CollectionWindow CharTalkManager";

    /// <summary>
    /// Compares the two registries first as lists of descriptions, order included, which is what
    /// later allows entry i of one to be paired with entry i of the other.
    /// </summary>
    [Fact]
    public void The_written_registry_is_in_use_and_reads_and_sets_the_same_fields_as_the_reflected_one()
    {
        var written = MainRegistry.Written();
        Assert.NotNull(written);
        var reflected = MainRegistry.Reflected();
        Assert.Equal(reflected.Select(Describe), written.Select(Describe));
        // The descriptions are equal for both registries, so they cannot tell which one is in use.
        // The methods behind the setters can: they must be those of the written registry.
        Assert.Equal(written.Select(static e => e.Set.Method), MainRegistry.InUse.Select(static e => e.Set.Method));

        var main = new Main();
        try
        {
            for (var i = 0; i < written.Length; i++)
            {
                var (w, r) = (written[i], reflected[i]);
                // Only the identity of the object matters here, so it is made without running a
                // constructor, which might need an engine or a scene. An abstract type cannot be
                // made even this way and is tried with null.
                var value = w.Type.IsAbstract ? null : (Component)RuntimeHelpers.GetUninitializedObject(w.Type);
                // Cutting the two characters "m_" links the pair of fields: m_PauseWindow belongs
                // to temp_PauseWindow. An entry without such a field, or with one of an unsuitable
                // type, skips the temp check and is tested on its setter alone.
                if (typeof(Main).GetField("temp_" + w.Name[2..]) is { } temp && temp.FieldType.IsAssignableFrom(w.Type))
                {
                    temp.SetValue(main, value);
                    Assert.Same(r.Temp!(main), w.Temp!(main));
                    Assert.Same(value, w.Temp(main));
                }

                w.Set(value);
                Assert.Same(value, typeof(Main).GetField(w.Name)!.GetValue(null));
            }
        }
        finally
        {
            // The static fields now hold objects whose constructors never ran, and a later test
            // must not find them there.
            MainRegistry.Clear();
        }
    }

    [Fact]
    public void Every_window_and_manager_entry_has_its_registry_fields_and_a_scene_object_below_Main()
    {
        using var client = new ClientScene();
        var main = client.Engine.Scene.FindAnywhere("Main") ?? throw new Xunit.Sdk.XunitException("no object Main");
        // Inactive objects are included because a window that is not open must be found as well.
        var components = main.GetComponentsInChildren<Component>(includeInactive: true);
        // Failures are collected so that one run names every bad entry and not just the first.
        var missing = new List<string>();
        foreach (var name in RegistryNames.Split(' '))
        {
            var registry = typeof(Main).GetField("m_" + name, BindingFlags.Public | BindingFlags.Static);
            var scene = typeof(Main).GetField("temp_" + name, BindingFlags.Public | BindingFlags.Instance);
            // For PauseWindow this asks for a static m_PauseWindow and an instance
            // temp_PauseWindow, both of one type that is itself called PauseWindow.
            if (registry is null || scene is null || registry.FieldType != scene.FieldType || registry.FieldType.Name != name)
            {
                missing.Add(name + " (registry fields)");
            }
            else if (components.Count(c => c.GetType() == registry.FieldType) != 1)
            {
                // Reached for no component as well as for two or more. The types are compared
                // exactly, so a component of a derived class does not count.
                missing.Add(name + " (one scene object)");
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Each_entry_is_declared_in_the_folder_of_its_type()
    {
        var root = ClientSources.Root();
        var entryTypes = MainRegistry.Reflected().ToDictionary(static e => e.Name, static e => e.Type, StringComparer.Ordinal);
        var declared = new List<string>();
        var misplaced = new List<string>();
        foreach (var (path, text) in ClientSources.Files().Where(static f => MainPartial().IsMatch(f.Text)))
        {
            var folder = Path.GetRelativePath(root, Path.GetDirectoryName(path)!).Replace('\\', '/');
            // The pattern also matches public static fields of Main that are no registry entries;
            // the lookup in entryTypes drops those.
            foreach (var name in EntryDeclaration().Matches(text).Select(static m => m.Groups[1].Value).Where(entryTypes.ContainsKey))
            {
                declared.Add(name);
                // Turns the type's namespace into a folder: Client.Modes.Dungeons becomes
                // modes/dungeons. This needs a namespace that goes on after "Client.", and the
                // comparison is case-sensitive, so folder names have to be lower case.
                var own = entryTypes[name].Namespace!["Client.".Length..].Replace('.', '/').ToLowerInvariant();
                if (own != folder)
                {
                    misplaced.Add(name + " in " + folder + "/ (its type is in " + own + "/)");
                }
            }
        }

        // Comparing sorted lists, not sets, also catches an entry that is declared twice or that
        // the pattern did not find at all.
        Assert.Equal(entryTypes.Keys.Order(StringComparer.Ordinal), declared.Order(StringComparer.Ordinal));
        Assert.True(misplaced.Count == 0, "move the entry to its type's folder: " + string.Join(", ", misplaced));
    }

    private static string Describe(MainRegistry.Entry e) => e.Name + ":" + e.Type.FullName + (e.Temp is null ? string.Empty : " with temp");

    [GeneratedRegex(@"\bpartial class Main\b")]
    private static partial Regex MainPartial();

    /// <summary>
    /// Matches a nullable field without an initializer on a line of its own, such as "public static
    /// PauseWindow? m_PauseWindow;", and captures the name. An entry written in another form is not
    /// found and fails the comparison of names.
    /// </summary>
    [GeneratedRegex(@"^\s*public static [\w.]+\? (m_\w+);", RegexOptions.Multiline)]
    private static partial Regex EntryDeclaration();
}
