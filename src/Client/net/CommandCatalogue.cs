namespace Client;

/// <summary>
/// Every command word each layer's dispatcher accepts, with the owner and handler of its reply. A word may
/// stand on several layers with different owners; the layer that receives the reply decides. Grouped by
/// owner; the four built-in answers are not listed here (see <see cref="BuiltInAnswer"/>).
/// </summary>
public static class CommandCatalogue
{
    private static readonly CommandEntry[] MainEntries =
    [
        new(RequestLayer.Main, "changelanguage", "SelectLanguage", "RES_ChangeLanguage"),
        new(RequestLayer.Main, "getcharinven", "CharacterManager", "RES_GetCharInven"),
        new(RequestLayer.Main, "otheruserinfo", "PHPServerLayer", "RES_OtherUserInfo"),
        new(RequestLayer.Main, "getmitstate", "PHPServerLayer", "RES_GetMITState"),
        new(RequestLayer.Main, "login", "PHPServerLayer", "RES_Login"),
        new(RequestLayer.Main, "createnickname", "CreateNickName", "RES_CreateName"),
        new(RequestLayer.Main, "changenickname", "ChangeNickName", "RES_ChangeNickName"),
        new(RequestLayer.Main, "usejewelheal", "StageWindowManager", "RES_usejewelheal"),
        new(RequestLayer.Main, "changeautostate", "AutoWindow", "RES_ChangeAutoState"),
        new(RequestLayer.Main, "usepotion", "UsePotionWindow", "RES_UsePotion"),
        new(RequestLayer.Main, "startstage", "Stage", "RES_StartStage"),
        new(RequestLayer.Main, "stageclear", "StageResultWindow", "RES_StageClear"),
        new(RequestLayer.Main, "getstoryquestreward", "StoryQuestWindow", "RES_getstoryquestreward"),
        new(RequestLayer.Main, "eliteclearreward", "WorldMapWindow", "RES_eliteclearreward"),
        new(RequestLayer.Main, "enchantchar", "CharEnchantWindow", "RES_EnchantChar"),
        new(RequestLayer.Main, "enchantcharblackfeather", "CharEnchantWindow", "RES_EnchantCharBlackFeather"),
        new(RequestLayer.Main, "upgradechar", "CharUpGradeWindow", "RES_UpGradeChar"),
        new(RequestLayer.Main, "rubyupgradechar", "CharUpGradeWindow", "RES_RubyUpGradeChar"),
        new(RequestLayer.Main, "enchantoptionchar", "EnchantOptionWindow", "RES_EnchantOptionChar"),
        new(RequestLayer.Main, "rubyenchantoptionchar", "EnchantOptionWindow", "RES_RubyEnchantOptionChar"),
        new(RequestLayer.Main, "chardefaultgradeup", "CharDefaultGradeUpWindow", "RES_chardefaultgradeup"),
        new(RequestLayer.Main, "sellchar", "SellCharWindow", "RES_SellChar"),
        new(RequestLayer.Main, "setmasterchar", "CharCardWindow", "RES_setmasterchar"),
        new(RequestLayer.Main, "getcardchar", "CharCardWindow", "RES_getcardchar"),
        new(RequestLayer.Main, "addpetexp", "PetExpRuneWindow", "RES_AddPetExp"),
        new(RequestLayer.Main, "unlockpet", "PetWindow", "RES_UnlockPet"),
        new(RequestLayer.Main, "enchantpet", "PetWindow", "RES_enchantpet"),
        new(RequestLayer.Main, "enchantlevelchar", "EnchantCharWindow", "RES_EnchantLevelChar"),
        new(RequestLayer.Main, "rubyenchantlevelchar", "EnchantCharWindow", "RES_RubyEnchantLevelChar"),
        new(RequestLayer.Main, "princessskillupgrade", "SkillLevelUpWindow", "RES_PrincessSkillUpgrade"),
        new(RequestLayer.Main, "startsummon", "SummonManager", "RES_StartSummon"),
        new(RequestLayer.Main, "skipsummon", "SummonManager", "RES_SkipSummon"),
        new(RequestLayer.Main, "summon", "SummonManager", "RES_Summon"),
        new(RequestLayer.Main, "instantsummon", "SummonManager", "RES_InstantSummon"),
        new(RequestLayer.Main, "instantsummonall", "SummonManager", "RES_InstantSummonAll"),
        new(RequestLayer.Main, "expandinn", "INNWindowManager", "RES_ExpandInn"),
        new(RequestLayer.Main, "setcharlock", "INNWindowManager", "RES_setcharlock"),
        new(RequestLayer.Main, "setcharstore", "INNWindowManager", "RES_setcharstore"),
        new(RequestLayer.Main, "skilllevelup", "INNWindowManager", "RES_skilllevelup"),
        new(RequestLayer.Main, "changepassive", "INNWindowManager", "RES_changepassive"),
        new(RequestLayer.Main, "passiveupgrade", "INNWindowManager", "RES_passiveupgrade"),
        new(RequestLayer.Main, "passivereset", "INNWindowManager", "RES_passivereset"),
        new(RequestLayer.Main, "passiverubyreset", "INNWindowManager", "RES_passiverubyreset"),
        new(RequestLayer.Main, "changeselectedchar", "DeckWindowManager", "RES_ChangeSelectedChar"),
        new(RequestLayer.Main, "setselectedchar", "DeckWindowManager", "RES_SetSelectedChar"),
        new(RequestLayer.Main, "resetelitedungeon", "DeckWindowManager", "RES_resetelitedungeon"),
        new(RequestLayer.Main, "changegiftboxtoggle", "LobbyWindowManager", "RES_ChangeGiftBoxToggle"),
        new(RequestLayer.Main, "getservertime", "LobbyWindowManager", "RES_GetServerTime"),
        new(RequestLayer.Main, "gettimeticket", "LobbyWindowManager", "RES_gettimeticket"),
        new(RequestLayer.Main, "makingitem", "EquipWindow", "RES_MakingItem"),
        new(RequestLayer.Main, "refining", "RefiningWindow", "RES_Refining"),
        new(RequestLayer.Main, "sellmaterial", "SellMaterialWindow", "RES_SellMaterial"),
        new(RequestLayer.Main, "buygold", "ShopWindow", "RES_BuyGold"),
        new(RequestLayer.Main, "buyticket", "ShopWindow", "RES_BuyTicket"),
        new(RequestLayer.Main, "buysummonstone", "ShopWindow", "RES_BuySummonStone"),
        new(RequestLayer.Main, "buymitbox", "ShopWindow", "RES_buymitbox"),
        new(RequestLayer.Main, "buypotion", "ShopWindow", "RES_buypotion"),
        new(RequestLayer.Main, "getadpopreward", "ShopWindow", "RES_getadpopreward"),
        new(RequestLayer.Main, "getunityadsreward", "ShopWindow", "RES_GetVideoAdReward"),
        new(RequestLayer.Main, "buyshopweapon", "ShopWindow", "RES_buyshopweapon"),
        new(RequestLayer.Main, "changeprincesscostum", "DressMakingWindow", "RES_changeprincesscostum"),
        new(RequestLayer.Main, "sellsummonstone", "SellSummonStoneWindow", "RES_SellSummonStone"),
        new(RequestLayer.Main, "settingrune", "RuneSettingWindow", "RES_SettingRune"),
        new(RequestLayer.Main, "removerune", "RuneSettingWindow", "RES_RemoveRune"),
        new(RequestLayer.Main, "runeslotunlock", "RuneSettingWindow", "RES_RuneSlotUnLock"),
        new(RequestLayer.Main, "extractrune", "ExtractRuneWindow", "RES_ExtractRune"),
        new(RequestLayer.Main, "makerune", "RuneMakeWindow", "RES_MakeRune"),
        new(RequestLayer.Main, "makepremiumrune", "RuneMakeWindow", "RES_MakePremiumRune"),
        new(RequestLayer.Main, "makerunemulti", "RuneMakeWindow", "RES_MakeRuneMulti"),
        new(RequestLayer.Main, "makepremiumrunemulti", "RuneMakeWindow", "RES_MakePremiumRuneMulti"),
        new(RequestLayer.Main, "settingspecialweapon", "SpecialWeaponSettingWindow", "RES_SettingSpecialWeapon"),
        new(RequestLayer.Main, "removespecialweapon", "SpecialWeaponSettingWindow", "RES_RemoveSpecialWeapon"),
        new(RequestLayer.Main, "extractweapon", "ExtractWeaponWindow", "RES_ExtractWeapon"),
        new(RequestLayer.Main, "enchantweapon", "EnchantWeaponWindow", "RES_EnchantWeapon"),
        new(RequestLayer.Main, "enchantrune", "EnchantRuneWindow", "RES_EnchantRune"),
        new(RequestLayer.Main, "raidinfo", "DefenseTownWindow", "RES_RaidInfo"),
        new(RequestLayer.Main, "startraid", "DefenseTownWindow", "RES_StartRaid"),
        new(RequestLayer.Main, "endraid", "DefenseTownWindow", "RES_EndRaid"),
        new(RequestLayer.Main, "resetraid", "DefenseTownWindow", "RES_resetraid"),
        new(RequestLayer.Main, "infinitydungeonranking", "InfinityDungeonWindow", "RES_infinitydungeonranking"),
        new(RequestLayer.Main, "startinfinitydungeon", "InfinityDungeonWindow", "RES_StartInfinityDungeon"),
        new(RequestLayer.Main, "endinfinitydungeon", "InfinityDungeonWindow", "RES_EndInfinityDungeon"),
        new(RequestLayer.Main, "startdaydungeon", "DayDungeonWindow", "RES_StartDayDungeon"),
        new(RequestLayer.Main, "daydungeonclear", "DayDungeonResultWindow", "RES_DayDungeonClear"),
        new(RequestLayer.Main, "testtowerranking", "TestTowerWindow", "RES_testtowerranking"),
        new(RequestLayer.Main, "starttesttower", "TestTowerWindow", "RES_starttesttower"),
        new(RequestLayer.Main, "endtesttower", "TestTowerWindow", "RES_endtesttower"),
        new(RequestLayer.Main, "startsotang", "SotangWindow", "RES_StartSotang"),
        new(RequestLayer.Main, "getguildbossinfo", "GuildBossWindow", "RES_getguildbossinfo"),
        new(RequestLayer.Main, "startguildboss", "GuildBossWindow", "RES_startguildboss"),
        new(RequestLayer.Main, "endguildboss", "GuildBossWindow", "RES_endguildboss"),
        new(RequestLayer.Main, "reportreducehpguildboss", "GuildBossWindow", "RES_reportreducehp"),
        new(RequestLayer.Main, "addguildbosstrycnt", "GuildBossWindow", "RES_addguildbosstrycnt"),
        new(RequestLayer.Main, "startrubydungeon", "RubyDungeonWindow", "RES_StartRubyDungeon"),
        new(RequestLayer.Main, "rubydungeonclear", "RubyDungeonWindow", "RES_RubyDungeonClear"),
        new(RequestLayer.Main, "getrubydungeoninfo", "RubyDungeonWindow", "RES_getrubydungeoninfo"),
        new(RequestLayer.Main, "rubydungeongibu", "RubyDungeonWindow", "RES_rubydungeongibu"),
        new(RequestLayer.Main, "worldbossranking", "WorldBossWindow", "RES_worldbossranking"),
        new(RequestLayer.Main, "startworldboss", "WorldBossWindow", "RES_StartWorldBoss"),
        new(RequestLayer.Main, "endworldboss", "WorldBossWindow", "RES_EndWorldBoss"),
        new(RequestLayer.Main, "reportreduceworldbosshp", "WorldBossWindow", "RES_reportreducehp"),
        new(RequestLayer.Main, "getminingkriptonite", "KriptoniteMiningManager", "RES_GetMiningKriptonite"),
        new(RequestLayer.Main, "getminingTicket", "TicketMiningManager", "RES_GetMiningTicket"),
        new(RequestLayer.Main, "getpvpchairlist", "PvPWindow", "RES_getpvpchairlist"),
        new(RequestLayer.Main, "resetpvpattacktime", "PvPWindow", "RES_resetpvpattacktime"),
        new(RequestLayer.Main, "startpvp", "PVPManager", "RES_StartPVP"),
        new(RequestLayer.Main, "endpvp", "PVPManager", "RES_EndPVP"),
        new(RequestLayer.Main, "startpasswordchest", "PasswordChestWindowManager", "RES_StartPasswordChest"),
        new(RequestLayer.Main, "trypasswordchest", "PWChestPlayWindow", "RES_TryPasswordChest"),
        new(RequestLayer.Main, "goldtoticket", "TicketMakerWindow", "RES_goldtoticket"),
        new(RequestLayer.Main, "trycardgame", "CardGameWindow", "RES_TryCardGame"),
        new(RequestLayer.Main, "resetlogbridgeattackcnt", "LogbridgeWindow", "RES_resetlogbridgeattackcnt"),
        new(RequestLayer.Main, "getlogbridgeinfo", "LogbridgeWindow", "RES_getlogbridgeinfo"),
        new(RequestLayer.Main, "getlogbridgereward", "LogbridgeWindow", "RES_getlogbridgereward"),
        new(RequestLayer.Main, "getlogbridgeenemycharinfo", "LogBridgeManager", "RES_getlogbridgeenemycharinfo"),
        new(RequestLayer.Main, "startlogbridge", "LogBridgeManager", "RES_startlogbridge"),
        new(RequestLayer.Main, "endlogbridge", "LogBridgeManager", "RES_endlogbridge"),
        new(RequestLayer.Main, "logbridgeranking", "LogbridgeSimpleRankingWindow", "RES_logbridgeranking"),
        new(RequestLayer.Main, "getfarminfo", "FarmWindow", "RES_getfarminfo"),
        new(RequestLayer.Main, "setplant", "FarmWindow", "RES_setplant"),
        new(RequestLayer.Main, "cancelplant", "FarmWindow", "RES_cancelplant"),
        new(RequestLayer.Main, "getcompleteplantreward", "FarmWindow", "RES_getcompleteplantreward"),
        new(RequestLayer.Main, "changepvpmessage", "ChangePvPMessageWindow", "RES_changepvpmessage"),
        new(RequestLayer.Main, "maxdpsbattleranking", "MaxDPSBattleWindow", "RES_maxdpsbattleranking"),
        new(RequestLayer.Main, "startmaxdpsbattle", "MaxDPSBattleWindow", "RES_StartMaxDPSBattle"),
        new(RequestLayer.Main, "endmaxdpsbattle", "MaxDPSBattleWindow", "RES_EndMaxDPSBattle"),
        new(RequestLayer.Main, "avgdpsbattleranking", "AvgDPSBattleWindow", "RES_avgdpsbattleranking"),
        new(RequestLayer.Main, "startavgdpsbattle", "AvgDPSBattleWindow", "RES_StartAvgDPSBattle"),
        new(RequestLayer.Main, "endavgdpsbattle", "AvgDPSBattleWindow", "RES_EndAvgDPSBattle"),
        new(RequestLayer.Main, "createclan", "Clan_CreateClan_Window", "RES_createclan"),
        new(RequestLayer.Main, "getclanlist", "Clan_ClanList_Window", "RES_getclanlist"),
        new(RequestLayer.Main, "searchclanlist", "Clan_ClanList_Window", "RES_searchclanlist"),
        new(RequestLayer.Main, "addwantclanmember", "Clan_ClanList_Window", "RES_addwantclanmember"),
        new(RequestLayer.Main, "myclaninfo", "Clan_MyClanInfo_Window", "RES_myclaninfo"),
        new(RequestLayer.Main, "leaveclan", "Clan_MyClanInfo_Window", "RES_leaveclan"),
        new(RequestLayer.Main, "getclanreward", "Clan_MyClanInfo_Window", "RES_getclanreward"),
        new(RequestLayer.Main, "clangibu", "Clan_MyClanInfo_Window", "RES_clangibu"),
        new(RequestLayer.Main, "addclanmember", "Clan_ClanMaster_Window", "RES_addclanmember"),
        new(RequestLayer.Main, "removewantclanmember", "Clan_ClanMaster_Window", "RES_removewantclanmember"),
        new(RequestLayer.Main, "removewantclanmemberall", "Clan_ClanMaster_Window", "RES_removewantclanmemberall"),
        new(RequestLayer.Main, "removeclanmember", "Clan_Member_Window", "RES_removeclanmember"),
        new(RequestLayer.Main, "changeclanmaster", "Clan_Member_Window", "RES_ChangeClanMaster"),
        new(RequestLayer.Main, "changeclancomaster", "Clan_Member_Window", "RES_ChangeClanCoMaster"),
        new(RequestLayer.Main, "sendmail", "ClanMessageWindow", "RES_sendmail"),
        new(RequestLayer.Main, "changeclannotice", "ChangeClanNoticeWindow", "RES_changeclannotice"),
        new(RequestLayer.Main, "buyguildpotion", "GuildShopWindow", "RES_buyguildpotion"),
        new(RequestLayer.Main, "buyguildweapon", "GuildShopWindow", "RES_buyguildweapon"),
        new(RequestLayer.Main, "getazittableinfo", "AzitMapWindow", "RES_getazittableinfo"),
        new(RequestLayer.Main, "getazitinfo", "AzitInfoWindow", "RES_getazitinfo"),
        new(RequestLayer.Main, "startazit", "AzitInfoWindow", "RES_startazit"),
        new(RequestLayer.Main, "regazitattack", "AzitInfoWindow", "RES_regazitattack"),
        new(RequestLayer.Main, "endazit", "AzitInfoWindow", "RES_endazit"),
        new(RequestLayer.Main, "reportreducehp", "AzitInfoWindow", "RES_reportreducehp"),
        new(RequestLayer.Main, "getserverbattlereward", "ServerBattleInfoWindow", "RES_getserverbattlereward"),
        new(RequestLayer.Main, "comsumeserverbattleregruby", "ServerBattleInfoWindow", "RES_comsumeserverbattleregruby"),
        new(RequestLayer.Main, "endserverbattle", "ServerBattleInfoWindow", "RES_endserverbattle"),
        new(RequestLayer.Main, "getserverbattleserverreward", "ServerBattleMapWindow", "RES_getserverbattleserverreward"),
        new(RequestLayer.Main, "getprivateazittableinfo", "PrivateAzitMapWindow", "RES_getazittableinfo"),
        new(RequestLayer.Main, "getprivateazitinfo", "PrivateAzitInfoWindow", "RES_getazitinfo"),
        new(RequestLayer.Main, "startprivateazit", "PrivateAzitInfoWindow", "RES_startazit"),
        new(RequestLayer.Main, "regprivateazitattack", "PrivateAzitInfoWindow", "RES_regazitattack"),
        new(RequestLayer.Main, "endprivateazit", "PrivateAzitInfoWindow", "RES_endazit"),
        new(RequestLayer.Main, "reportprivateazitreducehp", "PrivateAzitInfoWindow", "RES_reportreducehp"),
        new(RequestLayer.Main, "getserver5winbattlereward", "Server5WinBattleInfoWindow", "RES_getserverbattlereward"),
        new(RequestLayer.Main, "comsumeserver5winbattleregruby", "Server5WinBattleInfoWindow", "RES_comsumeserverbattleregruby"),
        new(RequestLayer.Main, "getserver5winbattleserverreward", "Server5WinBattleMapWindow", "RES_getserverbattleserverreward"),
        new(RequestLayer.Main, "getmaillist", "MailBoxWindow", "RES_GetMailList"),
        new(RequestLayer.Main, "getmailboxreward", "MailBoxWindow", "RES_GetMailBoxReward"),
        new(RequestLayer.Main, "getrecommandfriendlist", "SearchFriendListWindow", "RES_getrecommandfriendlist"),
        new(RequestLayer.Main, "searchfriend", "SearchFriendListWindow", "RES_SearchFriend"),
        new(RequestLayer.Main, "addfriend", "FriendManager", "RES_AddFriend"),
        new(RequestLayer.Main, "requestfriend", "FriendManager", "RES_RequestFriend"),
        new(RequestLayer.Main, "removefriend", "FriendManager", "RES_RemoveFriend"),
        new(RequestLayer.Main, "removeallfriendrequest", "OtherFriendManager", "RES_removeallfriendrequest"),
        new(RequestLayer.Main, "getachievementreward", "AchievementListWindow", "RES_GetAchievementReward"),
        new(RequestLayer.Main, "summitAchive", "AchievementListWindow", "RES_summitAchive"),
        new(RequestLayer.Main, "score", "ScoreWindow", "RES_Score"),
        new(RequestLayer.Main, "addclanchat", "Clan_ClanChatting_Window", "RES_addclanchat"),
        new(RequestLayer.Main, "getclanchat", "Clan_ClanChatting_Window", "RES_getclanchat"),
        new(RequestLayer.Main, "addnormalchat", "NormalChatting_Window", "RES_addnormalchat"),
        new(RequestLayer.Main, "getnormalchat", "NormalChatting_Window", "RES_getnormalchat"),
        new(RequestLayer.Main, "changefriendmessage", "ChangeFriendMessageWindow", "RES_changefriendmessage"),
        new(RequestLayer.Main, "getnormalchat2", "RealtimeChatting_Window", "RES_getnormalchat2"),
        new(RequestLayer.Main, "getclanchat2", "RealtimeChatting_Window", "RES_getclanchat2"),
        new(RequestLayer.Main, "banchat", "ChatWindow", "RES_banchat"),
        new(RequestLayer.Main, "geteventruby", "EventCodeWindow", "RES_geteventruby"),
        new(RequestLayer.Main, "getlevelbonus", "LevelBonusWindow", "RES_GetLevelBonus"),
        new(RequestLayer.Main, "resetlevelbonus", "LevelBonusWindow", "RES_ResetLevelBonus"),
        new(RequestLayer.Main, "getdayqueststate", "QuestWindow", "RES_GetDayQuestState"),
        new(RequestLayer.Main, "getquestreward", "QuestWindow", "RES_GetQuestReward"),
    ];

    private static readonly CommandEntry[] ClanServerBattleEntries =
    [
        new(RequestLayer.ClanServerBattle, "getazittableinfo", "ServerBattleMapWindow", "RES_getazittableinfo"),
        new(RequestLayer.ClanServerBattle, "getazitinfo", "ServerBattleInfoWindow", "RES_getazitinfo"),
        new(RequestLayer.ClanServerBattle, "startazit", "ServerBattleInfoWindow", "RES_startazit"),
        new(RequestLayer.ClanServerBattle, "regazitattack", "ServerBattleInfoWindow", "RES_regazitattack"),
        new(RequestLayer.ClanServerBattle, "endazit", "ServerBattleInfoWindow", "RES_endazit"),
        new(RequestLayer.ClanServerBattle, "reportreducehp", "ServerBattleInfoWindow", "RES_reportreducehp"),
    ];

    private static readonly CommandEntry[] FiveWinEntries =
    [
        new(RequestLayer.FiveWin, "getazittableinfo", "Server5WinBattleMapWindow", "RES_getazittableinfo"),
        new(RequestLayer.FiveWin, "getazitinfo", "Server5WinBattleInfoWindow", "RES_getazitinfo"),
        new(RequestLayer.FiveWin, "startazit", "Server5WinBattleInfoWindow", "RES_startazit"),
        new(RequestLayer.FiveWin, "regazitattack", "Server5WinBattleInfoWindow", "RES_regazitattack"),
        new(RequestLayer.FiveWin, "endazit", "Server5WinBattleInfoWindow", "RES_endazit"),
        new(RequestLayer.FiveWin, "reportreducehp", "Server5WinBattleInfoWindow", "RES_reportreducehp"),
        new(RequestLayer.FiveWin, "addserverchat", "ServerChatting_Window", "RES_addserverchat"),
        new(RequestLayer.FiveWin, "getserverchat", "ServerChatting_Window", "RES_getserverchat"),
        new(RequestLayer.FiveWin, "banchat", "ServerChatting_Window", "RES_banchat"),
        new(RequestLayer.FiveWin, "getcharnotice", "CharNoticeWindow", "RES_getcharnotice"),
        new(RequestLayer.FiveWin, "addcharnotice", "CharNoticeWindow", "RES_addcharnotice"),
        new(RequestLayer.FiveWin, "charnoticerecom", "CharNoticeWindow", "RES_charnoticerecom"),
        new(RequestLayer.FiveWin, "getdecknotice", "DeckNoticeWindow", "RES_getdecknotice"),
        new(RequestLayer.FiveWin, "decknoticerecom", "DeckNoticeWindow", "RES_decknoticerecom"),
        new(RequestLayer.FiveWin, "adddecknotice", "DeckMessageWindow", "RES_adddecknotice"),
    ];

    private static readonly Dictionary<string, CommandEntry>[] ByWord =
    [
        Index(MainEntries),
        Index(ClanServerBattleEntries),
        Index(FiveWinEntries),
    ];

    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Words = AllWords().GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The entries of <paramref name="layer"/> in catalogue order.</summary>
    public static IReadOnlyList<CommandEntry> Entries(RequestLayer layer) => layer switch
    {
        RequestLayer.Main => MainEntries,
        RequestLayer.ClanServerBattle => ClanServerBattleEntries,
        RequestLayer.FiveWin => FiveWinEntries,
        _ => [],
    };

    /// <summary>The entry of <paramref name="command"/> on <paramref name="layer"/> (exact, case-sensitive), or null.</summary>
    public static CommandEntry? Find(RequestLayer layer, string command) =>
        (uint)layer < (uint)ByWord.Length && ByWord[(int)layer].TryGetValue(command, out var entry) ? entry : null;

    /// <summary>The shared string of a known word (any layer or built-in), so that framing a reply need not allocate it.</summary>
    internal static string? Intern(ReadOnlySpan<char> word) => Words.TryGetValue(word, out var known) ? known : null;

    private static Dictionary<string, CommandEntry> Index(CommandEntry[] entries)
    {
        var index = new Dictionary<string, CommandEntry>(entries.Length, StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // The tests keep every word unique within a layer; a repeat here would simply be unreachable.
            index.TryAdd(entry.Command, entry);
        }

        return index;
    }

    private static HashSet<string> AllWords()
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in MainEntries.Concat(ClanServerBattleEntries).Concat(FiveWinEntries))
        {
            words.Add(entry.Command);
        }

        words.UnionWith(BuiltInAnswer.Commands);
        return words;
    }
}
