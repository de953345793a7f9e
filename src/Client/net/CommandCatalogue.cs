/*
 * Holds the table of reply words per request layer and, when the type is initialised, derives
 * three lookups from it: a row of entries per layer for Entries, a word index per layer for Find,
 * and one set of words across the layers for Intern. Static fields initialise in textual order, so
 * Handled and Pending must stand above ByLayer and Words, and ByLayer above ByWord; otherwise a
 * helper reads a null list and the type fails to initialise. No handler is called from here: owner
 * and handler are names made by nameof. No code here changes the lookups once they are built.
 */
namespace Client.Net;

using Client.Battle;
using Client.Clan;
using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Modes.Competitive;
using Client.Modes.Dungeons;
using Client.Social.Boards;
using Client.Social.Chats;
using Client.Social.Friends;
using Client.Social.Rewards;
using Client.Stage;

/// <summary>
/// Every command word each layer's dispatcher accepts, with the owner and handler of its reply, in three lists:
/// <see cref="Handled"/> (owner and handler named through <c>nameof</c>, so the compiler checks them),
/// <see cref="Pending"/> (the handler is still to be written: once it is, move the line to
/// <see cref="Handled"/> with <c>nameof</c>) and <see cref="SentNeverDispatched"/>. A word may stand on several
/// layers with different owners; the layer that receives the reply decides. The four built-in answers are not
/// listed here (see <see cref="BuiltInAnswer"/>).
/// </summary>
public static class CommandCatalogue
{
    /// <summary>Words whose handler exists.</summary>
    public static readonly IReadOnlyList<CommandEntry> Handled =
    [
        new(RequestLayer.Main, "changelanguage", nameof(SelectLanguage), nameof(SelectLanguage.RES_ChangeLanguage)),
        new(RequestLayer.Main, "getcharinven", nameof(CharacterManager), nameof(CharacterManager.RES_GetCharInven)),
        new(RequestLayer.Main, "otheruserinfo", nameof(PHPServerLayer), nameof(PHPServerLayer.RES_OtherUserInfo)),
        new(RequestLayer.Main, "getmitstate", nameof(PHPServerLayer), nameof(PHPServerLayer.RES_GetMITState)),
        new(RequestLayer.Main, "login", nameof(PHPServerLayer), nameof(PHPServerLayer.RES_Login)),
        new(RequestLayer.Main, "createnickname", nameof(CreateNickName), nameof(CreateNickName.RES_CreateName)),
        new(RequestLayer.Main, "changenickname", nameof(ChangeNickName), nameof(ChangeNickName.RES_ChangeNickName)),
        new(RequestLayer.Main, "buygold", nameof(ShopWindow), nameof(ShopWindow.RES_BuyGold)),
        new(RequestLayer.Main, "unlockpet", nameof(PetWindow), nameof(PetWindow.RES_UnlockPet)),
        new(RequestLayer.Main, "enchantpet", nameof(PetWindow), nameof(PetWindow.RES_enchantpet)),
        new(RequestLayer.Main, "addpetexp", nameof(PetExpRuneWindow), nameof(PetExpRuneWindow.RES_AddPetExp)),
        new(RequestLayer.Main, "princessskillupgrade", nameof(SkillLevelUpWindow), nameof(SkillLevelUpWindow.RES_PrincessSkillUpgrade)),
        new(RequestLayer.Main, "refining", nameof(RefiningWindow), nameof(RefiningWindow.RES_Refining)),
        new(RequestLayer.Main, "sellmaterial", nameof(SellMaterialWindow), nameof(SellMaterialWindow.RES_SellMaterial)),
        new(RequestLayer.Main, "makingitem", nameof(EquipWindow), nameof(EquipWindow.RES_MakingItem)),
        new(RequestLayer.Main, "changeprincesscostum", nameof(DressMakingWindow), nameof(DressMakingWindow.RES_changeprincesscostum)),
        new(RequestLayer.Main, "buyticket", nameof(ShopWindow), nameof(ShopWindow.RES_BuyTicket)),
        new(RequestLayer.Main, "buysummonstone", nameof(ShopWindow), nameof(ShopWindow.RES_BuySummonStone)),
        new(RequestLayer.Main, "buymitbox", nameof(ShopWindow), nameof(ShopWindow.RES_buymitbox)),
        new(RequestLayer.Main, "buypotion", nameof(ShopWindow), nameof(ShopWindow.RES_buypotion)),
        new(RequestLayer.Main, "getadpopreward", nameof(ShopWindow), nameof(ShopWindow.RES_getadpopreward)),
        new(RequestLayer.Main, "startsummon", nameof(SummonManager), nameof(SummonManager.RES_StartSummon)),
        new(RequestLayer.Main, "skipsummon", nameof(SummonManager), nameof(SummonManager.RES_SkipSummon)),
        new(RequestLayer.Main, "summon", nameof(SummonManager), nameof(SummonManager.RES_Summon)),
        new(RequestLayer.Main, "instantsummon", nameof(SummonManager), nameof(SummonManager.RES_InstantSummon)),
        new(RequestLayer.Main, "instantsummonall", nameof(SummonManager), nameof(SummonManager.RES_InstantSummonAll)),
        new(RequestLayer.Main, "getunityadsreward", nameof(ShopWindow), nameof(ShopWindow.RES_getunityadsreward)),
        new(RequestLayer.Main, "buyshopweapon", nameof(ShopWindow), nameof(ShopWindow.RES_buyshopweapon)),
        new(RequestLayer.Main, "sellsummonstone", nameof(SellSummonStoneWindow), nameof(SellSummonStoneWindow.RES_SellSummonStone)),
        new(RequestLayer.Main, "settingrune", nameof(RuneSettingWindow), nameof(RuneSettingWindow.RES_SettingRune)),
        new(RequestLayer.Main, "removerune", nameof(RuneSettingWindow), nameof(RuneSettingWindow.RES_RemoveRune)),
        new(RequestLayer.Main, "runeslotunlock", nameof(RuneSettingWindow), nameof(RuneSettingWindow.RES_RuneSlotUnLock)),
        new(RequestLayer.Main, "settingspecialweapon", nameof(SpecialWeaponSettingWindow), nameof(SpecialWeaponSettingWindow.RES_SettingSpecialWeapon)),
        new(RequestLayer.Main, "removespecialweapon", nameof(SpecialWeaponSettingWindow), nameof(SpecialWeaponSettingWindow.RES_RemoveSpecialWeapon)),
        new(RequestLayer.Main, "getservertime", nameof(LobbyWindowManager), nameof(LobbyWindowManager.RES_GetServerTime)),
        new(RequestLayer.Main, "setmasterchar", nameof(CharCardWindow), nameof(CharCardWindow.RES_setmasterchar)),
        new(RequestLayer.Main, "getcardchar", nameof(CharCardWindow), nameof(CharCardWindow.RES_getcardchar)),
        new(RequestLayer.Main, "infinitydungeonranking", nameof(InfinityDungeonWindow), nameof(InfinityDungeonWindow.RES_infinitydungeonranking)),
        new(RequestLayer.Main, "startinfinitydungeon", nameof(InfinityDungeonWindow), nameof(InfinityDungeonWindow.RES_StartInfinityDungeon)),
        new(RequestLayer.Main, "endinfinitydungeon", nameof(InfinityDungeonWindow), nameof(InfinityDungeonWindow.RES_EndInfinityDungeon)),
        new(RequestLayer.Main, "expandinn", nameof(INNWindowManager), nameof(INNWindowManager.RES_ExpandInn)),
        new(RequestLayer.Main, "setcharlock", nameof(INNWindowManager), nameof(INNWindowManager.RES_setcharlock)),
        new(RequestLayer.Main, "setcharstore", nameof(INNWindowManager), nameof(INNWindowManager.RES_setcharstore)),
        new(RequestLayer.Main, "enchantchar", nameof(CharEnchantWindow), nameof(CharEnchantWindow.RES_EnchantChar)),
        new(RequestLayer.Main, "enchantcharblackfeather", nameof(CharEnchantWindow), nameof(CharEnchantWindow.RES_EnchantCharBlackFeather)),
        new(RequestLayer.Main, "upgradechar", nameof(CharUpGradeWindow), nameof(CharUpGradeWindow.RES_UpGradeChar)),
        new(RequestLayer.Main, "rubyupgradechar", nameof(CharUpGradeWindow), nameof(CharUpGradeWindow.RES_RubyUpGradeChar)),
        new(RequestLayer.Main, "enchantoptionchar", nameof(EnchantOptionWindow), nameof(EnchantOptionWindow.RES_EnchantOptionChar)),
        new(RequestLayer.Main, "rubyenchantoptionchar", nameof(EnchantOptionWindow), nameof(EnchantOptionWindow.RES_RubyEnchantOptionChar)),
        new(RequestLayer.Main, "chardefaultgradeup", nameof(CharDefaultGradeUpWindow), nameof(CharDefaultGradeUpWindow.RES_chardefaultgradeup)),
        new(RequestLayer.Main, "sellchar", nameof(SellCharWindow), nameof(SellCharWindow.RES_SellChar)),
        new(RequestLayer.Main, "enchantlevelchar", nameof(EnchantCharWindow), nameof(EnchantCharWindow.RES_EnchantLevelChar)),
        new(RequestLayer.Main, "rubyenchantlevelchar", nameof(EnchantCharWindow), nameof(EnchantCharWindow.RES_RubyEnchantLevelChar)),
        new(RequestLayer.Main, "skilllevelup", nameof(INNWindowManager), nameof(INNWindowManager.RES_skilllevelup)),
        new(RequestLayer.Main, "changepassive", nameof(INNWindowManager), nameof(INNWindowManager.RES_changepassive)),
        new(RequestLayer.Main, "passiveupgrade", nameof(INNWindowManager), nameof(INNWindowManager.RES_passiveupgrade)),
        new(RequestLayer.Main, "passivereset", nameof(INNWindowManager), nameof(INNWindowManager.RES_passivereset)),
        new(RequestLayer.Main, "passiverubyreset", nameof(INNWindowManager), nameof(INNWindowManager.RES_passiverubyreset)),
        new(RequestLayer.Main, "startstage", nameof(Stage), nameof(Stage.RES_StartStage)),
        new(RequestLayer.Main, "changegiftboxtoggle", nameof(LobbyWindowManager), nameof(LobbyWindowManager.RES_ChangeGiftBoxToggle)),
        new(RequestLayer.Main, "gettimeticket", nameof(LobbyWindowManager), nameof(LobbyWindowManager.RES_gettimeticket)),
        new(RequestLayer.Main, "changeselectedchar", nameof(DeckWindowManager), nameof(DeckWindowManager.RES_ChangeSelectedChar)),
        new(RequestLayer.Main, "setselectedchar", nameof(DeckWindowManager), nameof(DeckWindowManager.RES_SetSelectedChar)),
        new(RequestLayer.Main, "resetelitedungeon", nameof(DeckWindowManager), nameof(DeckWindowManager.RES_resetelitedungeon)),
        new(RequestLayer.Main, "makerune", nameof(RuneMakeWindow), nameof(RuneMakeWindow.RES_MakeRune)),
        new(RequestLayer.Main, "makepremiumrune", nameof(RuneMakeWindow), nameof(RuneMakeWindow.RES_MakePremiumRune)),
        new(RequestLayer.Main, "makerunemulti", nameof(RuneMakeWindow), nameof(RuneMakeWindow.RES_MakeRuneMulti)),
        new(RequestLayer.Main, "makepremiumrunemulti", nameof(RuneMakeWindow), nameof(RuneMakeWindow.RES_MakePremiumRuneMulti)),
        new(RequestLayer.Main, "extractrune", nameof(ExtractRuneWindow), nameof(ExtractRuneWindow.RES_ExtractRune)),
        new(RequestLayer.Main, "extractweapon", nameof(ExtractWeaponWindow), nameof(ExtractWeaponWindow.RES_ExtractWeapon)),
        new(RequestLayer.Main, "enchantrune", nameof(EnchantRuneWindow), nameof(EnchantRuneWindow.RES_EnchantRune)),
        new(RequestLayer.Main, "enchantweapon", nameof(EnchantWeaponWindow), nameof(EnchantWeaponWindow.RES_EnchantWeapon)),
        new(RequestLayer.Main, "stageclear", nameof(StageResultWindow), nameof(StageResultWindow.RES_StageClear)),
        new(RequestLayer.Main, "changeautostate", nameof(AutoWindow), nameof(AutoWindow.RES_ChangeAutoState)),
        new(RequestLayer.Main, "eliteclearreward", nameof(WorldMapWindow), nameof(WorldMapWindow.RES_eliteclearreward)),
        new(RequestLayer.Main, "getstoryquestreward", nameof(StoryQuestWindow), nameof(StoryQuestWindow.RES_getstoryquestreward)),
        new(RequestLayer.Main, "usejewelheal", nameof(StageWindowManager), nameof(StageWindowManager.RES_usejewelheal)),
        new(RequestLayer.Main, "usepotion", nameof(UsePotionWindow), nameof(UsePotionWindow.RES_UsePotion)),
        new(RequestLayer.Main, "startdaydungeon", nameof(DayDungeonWindow), nameof(DayDungeonWindow.RES_StartDayDungeon)),
        new(RequestLayer.Main, "daydungeonclear", nameof(DayDungeonResultWindow), nameof(DayDungeonResultWindow.RES_DayDungeonClear)),
        new(RequestLayer.Main, "startsotang", nameof(SotangWindow), nameof(SotangWindow.RES_StartSotang)),
        new(RequestLayer.Main, "banchat", nameof(ChatWindow), nameof(ChatWindow.RES_banchat)),
        new(RequestLayer.Main, "createclan", nameof(Clan_CreateClan_Window), nameof(Clan_CreateClan_Window.RES_createclan)),
        new(RequestLayer.Main, "getclanlist", nameof(Clan_ClanList_Window), nameof(Clan_ClanList_Window.RES_getclanlist)),
        new(RequestLayer.Main, "searchclanlist", nameof(Clan_ClanList_Window), nameof(Clan_ClanList_Window.RES_searchclanlist)),
        new(RequestLayer.Main, "addwantclanmember", nameof(Clan_ClanList_Window), nameof(Clan_ClanList_Window.RES_addwantclanmember)),
        new(RequestLayer.Main, "myclaninfo", nameof(Clan_MyClanInfo_Window), nameof(Clan_MyClanInfo_Window.RES_myclaninfo)),
        new(RequestLayer.Main, "leaveclan", nameof(Clan_MyClanInfo_Window), nameof(Clan_MyClanInfo_Window.RES_leaveclan)),
        new(RequestLayer.Main, "getclanreward", nameof(Clan_MyClanInfo_Window), nameof(Clan_MyClanInfo_Window.RES_getclanreward)),
        new(RequestLayer.Main, "clangibu", nameof(Clan_MyClanInfo_Window), nameof(Clan_MyClanInfo_Window.RES_clangibu)),
        new(RequestLayer.Main, "sendmail", nameof(ClanMessageWindow), nameof(ClanMessageWindow.RES_sendmail)),
        new(RequestLayer.Main, "changeclannotice", nameof(ChangeClanNoticeWindow), nameof(ChangeClanNoticeWindow.RES_changeclannotice)),
        new(RequestLayer.Main, "testtowerranking", nameof(TestTowerWindow), nameof(TestTowerWindow.RES_testtowerranking)),
        new(RequestLayer.Main, "starttesttower", nameof(TestTowerWindow), nameof(TestTowerWindow.RES_starttesttower)),
        new(RequestLayer.Main, "endtesttower", nameof(TestTowerWindow), nameof(TestTowerWindow.RES_endtesttower)),
        new(RequestLayer.Main, "maxdpsbattleranking", nameof(MaxDPSBattleWindow), nameof(MaxDPSBattleWindow.RES_maxdpsbattleranking)),
        new(RequestLayer.Main, "startmaxdpsbattle", nameof(MaxDPSBattleWindow), nameof(MaxDPSBattleWindow.RES_StartMaxDPSBattle)),
        new(RequestLayer.Main, "endmaxdpsbattle", nameof(MaxDPSBattleWindow), nameof(MaxDPSBattleWindow.RES_EndMaxDPSBattle)),
        new(RequestLayer.Main, "avgdpsbattleranking", nameof(AvgDPSBattleWindow), nameof(AvgDPSBattleWindow.RES_avgdpsbattleranking)),
        new(RequestLayer.Main, "startavgdpsbattle", nameof(AvgDPSBattleWindow), nameof(AvgDPSBattleWindow.RES_StartAvgDPSBattle)),
        new(RequestLayer.Main, "endavgdpsbattle", nameof(AvgDPSBattleWindow), nameof(AvgDPSBattleWindow.RES_EndAvgDPSBattle)),
        new(RequestLayer.Main, "addclanmember", nameof(Clan_ClanMaster_Window), nameof(Clan_ClanMaster_Window.RES_addclanmember)),
        new(RequestLayer.Main, "removewantclanmember", nameof(Clan_ClanMaster_Window), nameof(Clan_ClanMaster_Window.RES_removewantclanmember)),
        new(RequestLayer.Main, "removewantclanmemberall", nameof(Clan_ClanMaster_Window), nameof(Clan_ClanMaster_Window.RES_removewantclanmemberall)),
        new(RequestLayer.Main, "removeclanmember", nameof(Clan_Member_Window), nameof(Clan_Member_Window.RES_removeclanmember)),
        new(RequestLayer.Main, "changeclanmaster", nameof(Clan_Member_Window), nameof(Clan_Member_Window.RES_ChangeClanMaster)),
        new(RequestLayer.Main, "changeclancomaster", nameof(Clan_Member_Window), nameof(Clan_Member_Window.RES_ChangeClanCoMaster)),
        new(RequestLayer.Main, "buyguildpotion", nameof(GuildShopWindow), nameof(GuildShopWindow.RES_buyguildpotion)),
        new(RequestLayer.Main, "buyguildweapon", nameof(GuildShopWindow), nameof(GuildShopWindow.RES_buyguildweapon)),
        new(RequestLayer.Main, "resetlogbridgeattackcnt", nameof(Modes.Competitive.LogbridgeWindow), nameof(Modes.Competitive.LogbridgeWindow.RES_resetlogbridgeattackcnt)),
        new(RequestLayer.Main, "getlogbridgeinfo", nameof(Modes.Competitive.LogbridgeWindow), nameof(Modes.Competitive.LogbridgeWindow.RES_getlogbridgeinfo)),
        new(RequestLayer.Main, "getlogbridgereward", nameof(Modes.Competitive.LogbridgeWindow), nameof(Modes.Competitive.LogbridgeWindow.RES_getlogbridgereward)),
        new(RequestLayer.Main, "getlogbridgeenemycharinfo", nameof(Modes.Competitive.LogBridgeManager), nameof(Modes.Competitive.LogBridgeManager.RES_getlogbridgeenemycharinfo)),
        new(RequestLayer.Main, "startlogbridge", nameof(Modes.Competitive.LogBridgeManager), nameof(Modes.Competitive.LogBridgeManager.RES_startlogbridge)),
        new(RequestLayer.Main, "endlogbridge", nameof(Modes.Competitive.LogBridgeManager), nameof(Modes.Competitive.LogBridgeManager.RES_endlogbridge)),
        new(RequestLayer.Main, "logbridgeranking", nameof(Modes.Competitive.LogbridgeSimpleRankingWindow), nameof(Modes.Competitive.LogbridgeSimpleRankingWindow.RES_logbridgeranking)),
        new(RequestLayer.Main, "raidinfo", nameof(DefenseTownWindow), nameof(DefenseTownWindow.RES_RaidInfo)),
        new(RequestLayer.Main, "startraid", nameof(DefenseTownWindow), nameof(DefenseTownWindow.RES_StartRaid)),
        new(RequestLayer.Main, "endraid", nameof(DefenseTownWindow), nameof(DefenseTownWindow.RES_EndRaid)),
        new(RequestLayer.Main, "resetraid", nameof(DefenseTownWindow), nameof(DefenseTownWindow.RES_resetraid)),
        new(RequestLayer.Main, "getpvpchairlist", nameof(Modes.Competitive.PvPWindow), nameof(Modes.Competitive.PvPWindow.RES_getpvpchairlist)),
        new(RequestLayer.Main, "resetpvpattacktime", nameof(Modes.Competitive.PvPWindow), nameof(Modes.Competitive.PvPWindow.RES_resetpvpattacktime)),
        new(RequestLayer.Main, "startpvp", nameof(Modes.Competitive.PVPManager), nameof(Modes.Competitive.PVPManager.RES_StartPVP)),
        new(RequestLayer.Main, "endpvp", nameof(Modes.Competitive.PVPManager), nameof(Modes.Competitive.PVPManager.RES_EndPVP)),
        new(RequestLayer.Main, "changepvpmessage", nameof(Modes.Competitive.ChangePvPMessageWindow), nameof(Modes.Competitive.ChangePvPMessageWindow.RES_changepvpmessage)),
        new(RequestLayer.Main, "getminingkriptonite", nameof(KriptoniteMiningManager), nameof(KriptoniteMiningManager.RES_GetMiningKriptonite)),
        new(RequestLayer.Main, "getminingTicket", nameof(TicketMiningManager), nameof(TicketMiningManager.RES_GetMiningTicket)),
        new(RequestLayer.Main, "startpasswordchest", nameof(PasswordChestWindowManager), nameof(PasswordChestWindowManager.RES_StartPasswordChest)),
        new(RequestLayer.Main, "trypasswordchest", nameof(PWChestPlayWindow), nameof(PWChestPlayWindow.RES_TryPasswordChest)),
        new(RequestLayer.Main, "goldtoticket", nameof(TicketMakerWindow), nameof(TicketMakerWindow.RES_goldtoticket)),
        new(RequestLayer.Main, "trycardgame", nameof(CardGameWindow), nameof(CardGameWindow.RES_TryCardGame)),
        new(RequestLayer.Main, "getfarminfo", nameof(FarmWindow), nameof(FarmWindow.RES_getfarminfo)),
        new(RequestLayer.Main, "setplant", nameof(FarmWindow), nameof(FarmWindow.RES_setplant)),
        new(RequestLayer.Main, "cancelplant", nameof(FarmWindow), nameof(FarmWindow.RES_cancelplant)),
        new(RequestLayer.Main, "getcompleteplantreward", nameof(FarmWindow), nameof(FarmWindow.RES_getcompleteplantreward)),
        new(RequestLayer.Main, "getguildbossinfo", nameof(GuildBossWindow), nameof(GuildBossWindow.RES_getguildbossinfo)),
        new(RequestLayer.Main, "startguildboss", nameof(GuildBossWindow), nameof(GuildBossWindow.RES_startguildboss)),
        new(RequestLayer.Main, "endguildboss", nameof(GuildBossWindow), nameof(GuildBossWindow.RES_endguildboss)),
        new(RequestLayer.Main, "reportreducehpguildboss", nameof(GuildBossWindow), nameof(GuildBossWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "addguildbosstrycnt", nameof(GuildBossWindow), nameof(GuildBossWindow.RES_addguildbosstrycnt)),
        new(RequestLayer.Main, "startrubydungeon", nameof(RubyDungeonWindow), nameof(RubyDungeonWindow.RES_StartRubyDungeon)),
        new(RequestLayer.Main, "rubydungeonclear", nameof(RubyDungeonWindow), nameof(RubyDungeonWindow.RES_RubyDungeonClear)),
        new(RequestLayer.Main, "getrubydungeoninfo", nameof(RubyDungeonWindow), nameof(RubyDungeonWindow.RES_getrubydungeoninfo)),
        new(RequestLayer.Main, "rubydungeongibu", nameof(RubyDungeonWindow), nameof(RubyDungeonWindow.RES_rubydungeongibu)),
        new(RequestLayer.Main, "worldbossranking", nameof(WorldBossWindow), nameof(WorldBossWindow.RES_worldbossranking)),
        new(RequestLayer.Main, "startworldboss", nameof(WorldBossWindow), nameof(WorldBossWindow.RES_StartWorldBoss)),
        new(RequestLayer.Main, "endworldboss", nameof(WorldBossWindow), nameof(WorldBossWindow.RES_EndWorldBoss)),
        new(RequestLayer.Main, "reportreduceworldbosshp", nameof(WorldBossWindow), nameof(WorldBossWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "getazittableinfo", nameof(Wars.AzitMapWindow), nameof(Wars.AzitMapWindow.RES_getazittableinfo)),
        new(RequestLayer.Main, "getazitinfo", nameof(Wars.AzitInfoWindow), nameof(Wars.AzitInfoWindow.RES_getazitinfo)),
        new(RequestLayer.Main, "startazit", nameof(Wars.AzitInfoWindow), nameof(Wars.AzitInfoWindow.RES_startazit)),
        new(RequestLayer.Main, "regazitattack", nameof(Wars.AzitInfoWindow), nameof(Wars.AzitInfoWindow.RES_regazitattack)),
        new(RequestLayer.Main, "endazit", nameof(Wars.AzitInfoWindow), nameof(Wars.AzitInfoWindow.RES_endazit)),
        new(RequestLayer.Main, "reportreducehp", nameof(Wars.AzitInfoWindow), nameof(Wars.AzitInfoWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "getserver5winbattlereward", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_getserverbattlereward)),
        new(RequestLayer.Main, "comsumeserver5winbattleregruby", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_comsumeserverbattleregruby)),
        new(RequestLayer.Main, "getserver5winbattleserverreward", nameof(Wars.Server5WinBattleMapWindow), nameof(Wars.Server5WinBattleMapWindow.RES_getserverbattleserverreward)),
        new(RequestLayer.FiveWin, "getazittableinfo", nameof(Wars.Server5WinBattleMapWindow), nameof(Wars.Server5WinBattleMapWindow.RES_getazittableinfo)),
        new(RequestLayer.FiveWin, "getazitinfo", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_getazitinfo)),
        new(RequestLayer.FiveWin, "startazit", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_startazit)),
        new(RequestLayer.FiveWin, "regazitattack", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_regazitattack)),
        new(RequestLayer.FiveWin, "endazit", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_endazit)),
        new(RequestLayer.FiveWin, "reportreducehp", nameof(Wars.Server5WinBattleInfoWindow), nameof(Wars.Server5WinBattleInfoWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "getserverbattlereward", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_getserverbattlereward)),
        new(RequestLayer.Main, "comsumeserverbattleregruby", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_comsumeserverbattleregruby)),
        new(RequestLayer.Main, "endserverbattle", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_endserverbattle)),
        new(RequestLayer.Main, "getserverbattleserverreward", nameof(Wars.ServerBattleMapWindow), nameof(Wars.ServerBattleMapWindow.RES_getserverbattleserverreward)),
        new(RequestLayer.ClanServerBattle, "getazittableinfo", nameof(Wars.ServerBattleMapWindow), nameof(Wars.ServerBattleMapWindow.RES_getazittableinfo)),
        new(RequestLayer.ClanServerBattle, "getazitinfo", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_getazitinfo)),
        new(RequestLayer.ClanServerBattle, "startazit", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_startazit)),
        new(RequestLayer.ClanServerBattle, "regazitattack", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_regazitattack)),
        new(RequestLayer.ClanServerBattle, "endazit", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_endazit)),
        new(RequestLayer.ClanServerBattle, "reportreducehp", nameof(Wars.ServerBattleInfoWindow), nameof(Wars.ServerBattleInfoWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "getprivateazittableinfo", nameof(Wars.PrivateAzitMapWindow), nameof(Wars.PrivateAzitMapWindow.RES_getazittableinfo)),
        new(RequestLayer.Main, "getprivateazitinfo", nameof(Wars.PrivateAzitInfoWindow), nameof(Wars.PrivateAzitInfoWindow.RES_getazitinfo)),
        new(RequestLayer.Main, "startprivateazit", nameof(Wars.PrivateAzitInfoWindow), nameof(Wars.PrivateAzitInfoWindow.RES_startazit)),
        new(RequestLayer.Main, "regprivateazitattack", nameof(Wars.PrivateAzitInfoWindow), nameof(Wars.PrivateAzitInfoWindow.RES_regazitattack)),
        new(RequestLayer.Main, "endprivateazit", nameof(Wars.PrivateAzitInfoWindow), nameof(Wars.PrivateAzitInfoWindow.RES_endazit)),
        new(RequestLayer.Main, "reportprivateazitreducehp", nameof(Wars.PrivateAzitInfoWindow), nameof(Wars.PrivateAzitInfoWindow.RES_reportreducehp)),
        new(RequestLayer.Main, "getmaillist", nameof(MailBoxWindow), nameof(MailBoxWindow.RES_GetMailList)),
        new(RequestLayer.Main, "getmailboxreward", nameof(MailBoxWindow), nameof(MailBoxWindow.RES_GetMailBoxReward)),
        new(RequestLayer.Main, "getachievementreward", nameof(AchievementListWindow), nameof(AchievementListWindow.RES_GetAchievementReward)),
        new(RequestLayer.Main, "summitAchive", nameof(AchievementListWindow), nameof(AchievementListWindow.RES_summitAchive)),
        new(RequestLayer.Main, "getlevelbonus", nameof(LevelBonusWindow), nameof(LevelBonusWindow.RES_GetLevelBonus)),
        new(RequestLayer.Main, "resetlevelbonus", nameof(LevelBonusWindow), nameof(LevelBonusWindow.RES_ResetLevelBonus)),
        new(RequestLayer.Main, "getdayqueststate", nameof(QuestWindow), nameof(QuestWindow.RES_GetDayQuestState)),
        new(RequestLayer.Main, "getquestreward", nameof(QuestWindow), nameof(QuestWindow.RES_GetQuestReward)),
        new(RequestLayer.Main, "score", nameof(ScoreWindow), nameof(ScoreWindow.RES_Score)),
        new(RequestLayer.Main, "geteventruby", nameof(EventCodeWindow), nameof(EventCodeWindow.RES_geteventruby)),
        new(RequestLayer.FiveWin, "getcharnotice", nameof(CharNoticeWindow), nameof(CharNoticeWindow.RES_getcharnotice)),
        new(RequestLayer.FiveWin, "addcharnotice", nameof(CharNoticeWindow), nameof(CharNoticeWindow.RES_addcharnotice)),
        new(RequestLayer.FiveWin, "charnoticerecom", nameof(CharNoticeWindow), nameof(CharNoticeWindow.RES_charnoticerecom)),
        new(RequestLayer.FiveWin, "getdecknotice", nameof(DeckNoticeWindow), nameof(DeckNoticeWindow.RES_getdecknotice)),
        new(RequestLayer.FiveWin, "decknoticerecom", nameof(DeckNoticeWindow), nameof(DeckNoticeWindow.RES_decknoticerecom)),
        new(RequestLayer.FiveWin, "adddecknotice", nameof(DeckMessageWindow), nameof(DeckMessageWindow.RES_adddecknotice)),
        new(RequestLayer.Main, "getnormalchat", nameof(NormalChatting_Window), nameof(NormalChatting_Window.RES_getnormalchat)),
        new(RequestLayer.Main, "addnormalchat", nameof(NormalChatting_Window), nameof(NormalChatting_Window.RES_addnormalchat)),
        new(RequestLayer.Main, "getclanchat", nameof(Clan_ClanChatting_Window), nameof(Clan_ClanChatting_Window.RES_getclanchat)),
        new(RequestLayer.Main, "addclanchat", nameof(Clan_ClanChatting_Window), nameof(Clan_ClanChatting_Window.RES_addclanchat)),
        new(RequestLayer.Main, "getnormalchat2", nameof(RealtimeChatting_Window), nameof(RealtimeChatting_Window.RES_getnormalchat2)),
        new(RequestLayer.Main, "getclanchat2", nameof(RealtimeChatting_Window), nameof(RealtimeChatting_Window.RES_getclanchat2)),
        new(RequestLayer.FiveWin, "getserverchat", nameof(ServerChatting_Window), nameof(ServerChatting_Window.RES_getserverchat)),
        new(RequestLayer.FiveWin, "addserverchat", nameof(ServerChatting_Window), nameof(ServerChatting_Window.RES_addserverchat)),
        new(RequestLayer.FiveWin, "banchat", nameof(ServerChatting_Window), nameof(ServerChatting_Window.RES_banchat)),
        new(RequestLayer.Main, "getrecommandfriendlist", nameof(SearchFriendListWindow), nameof(SearchFriendListWindow.RES_getrecommandfriendlist)),
        new(RequestLayer.Main, "searchfriend", nameof(SearchFriendListWindow), nameof(SearchFriendListWindow.RES_SearchFriend)),
        new(RequestLayer.Main, "addfriend", nameof(FriendManager), nameof(FriendManager.RES_AddFriend)),
        new(RequestLayer.Main, "requestfriend", nameof(FriendManager), nameof(FriendManager.RES_RequestFriend)),
        new(RequestLayer.Main, "removefriend", nameof(FriendManager), nameof(FriendManager.RES_RemoveFriend)),
        new(RequestLayer.Main, "removeallfriendrequest", nameof(OtherFriendManager), nameof(OtherFriendManager.RES_removeallfriendrequest)),
        new(RequestLayer.Main, "changefriendmessage", nameof(ChangeFriendMessageWindow), nameof(ChangeFriendMessageWindow.RES_changefriendmessage)),
    ];

    /// <summary>Words whose handler is still to be written; the dispatcher reports them as not handled yet.</summary>
    public static readonly IReadOnlyList<CommandEntry> Pending =
    [
    ];

    /// <summary>Words the client sends whose replies are never read, so no layer lists them.</summary>
    public static readonly IReadOnlyList<(RequestLayer Layer, string Command)> SentNeverDispatched =
    [
        (RequestLayer.Main, "passiveopen"),
        (RequestLayer.Main, "summittutorial"),
        (RequestLayer.Main, "exchangecoupon"),
    ];

    /// <summary>
    /// Entries uses (int)layer as the index, so the order of these rows must match the numeric
    /// values of RequestLayer: Main at 0, ClanServerBattle at 1, FiveWin at 2. Swapping two rows
    /// still compiles, but each of those layers then gets the other's entries. The range check in
    /// Entries casts to uint, so one comparison covers both ends: a layer of -1 becomes 4294967295,
    /// which is not below 3, and the result is an empty list instead of an exception. Entries hands
    /// out the row array itself, not a copy, so a caller must not cast it back and write to it.
    /// </summary>
    private static readonly CommandEntry[][] ByLayer =
    [
        Of(RequestLayer.Main),
        Of(RequestLayer.ClanServerBattle),
        Of(RequestLayer.FiveWin),
    ];

    /// <summary>
    /// Each layer needs its own index because the same word has different owners. Find for
    /// "getazittableinfo" gives AzitMapWindow from row 0, ServerBattleMapWindow from row 1 and
    /// Server5WinBattleMapWindow from row 2; a single index over the layers would keep just one of
    /// them. The positions repeat those of ByLayer, and Find checks the length of this array, not
    /// of ByLayer, so a new layer needs a row in both: with one in ByLayer alone, Entries would
    /// list its words while Find returned null. For a layer in range a null command throws in
    /// TryGetValue; out of range, null comes back before the lookup.
    /// </summary>
    private static readonly Dictionary<string, CommandEntry>[] ByWord =
    [
        Index(ByLayer[0]),
        Index(ByLayer[1]),
        Index(ByLayer[2]),
    ];

    /// <summary>
    /// The alternate lookup hashes and compares a span of characters directly against the stored
    /// strings, so Intern can recognise a word inside a larger text and return the string already
    /// held in the set, with no new one made. A hit proves only that the word is known somewhere,
    /// not that the receiving layer accepts it: "error" is found here, yet Find returns null for it
    /// on each layer. A miss is an ordinary result, for instance for "passiveopen", which stands
    /// only in SentNeverDispatched, so a caller of Intern must be ready for null. This initialiser
    /// reads Handled and Pending, so it must stay below them.
    /// </summary>
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Words = AllWords().GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The entries of <paramref name="layer"/> in catalogue order.</summary>
    public static IReadOnlyList<CommandEntry> Entries(RequestLayer layer) =>
        (uint)layer < (uint)ByLayer.Length ? ByLayer[(int)layer] : [];

    /// <summary>The entry of <paramref name="command"/> on <paramref name="layer"/> (exact, case-sensitive), or null.</summary>
    public static CommandEntry? Find(RequestLayer layer, string command) =>
        (uint)layer < (uint)ByWord.Length && ByWord[(int)layer].TryGetValue(command, out var entry) ? entry : null;

    /// <summary>The shared string of a known word (any layer or built-in), so that framing a reply need not allocate it.</summary>
    internal static string? Intern(ReadOnlySpan<char> word) => Words.TryGetValue(word, out var known) ? known : null;

    /// <summary>
    /// Walks Handled first and Pending second, keeps the entries of one layer and copies them into
    /// a new array, so catalogue order survives and the filter is not run again on later reads.
    /// That order also decides a conflict: if a word stood in both lists for one layer, the Handled
    /// entry would come first and win in Index. From the present lists ClanServerBattle gets 6
    /// entries and FiveWin 15. An entry whose layer has no row in ByLayer is dropped without an
    /// error, so neither Entries nor Find would show it, although AllWords would still pick up its
    /// word.
    /// </summary>
    private static CommandEntry[] Of(RequestLayer layer) => [.. Handled.Concat(Pending).Where(e => e.Layer == layer)];

    /// <summary>
    /// Turns one layer's row into the exact-word index that Find searches. The key is the command
    /// word alone; owner and handler names play no part, and the handler's name need not follow the
    /// word: on Main, "reportreducehpguildboss" leads to GuildBossWindow.RES_reportreducehp, while
    /// "reportreducehp" leads to a method of the same name on AzitInfoWindow. An empty row gives an
    /// empty index, so Find answers null for that layer. This runs inside static initialisation, so
    /// an exception here, such as the one a null command word would cause, makes each later use of
    /// the class fail with TypeInitializationException.
    /// </summary>
    private static Dictionary<string, CommandEntry> Index(CommandEntry[] entries)
    {
        // The row length is an upper bound for the number of keys, so the dictionary need not grow
        // while it is filled. Ordinal comparison matches words character by character, independent
        // of culture and with case counting. The catalogue depends on this, since a few words are
        // not all lower case: "getminingTicket" and "summitAchive" are found only in that
        // spelling, and "getminingticket" gives null. A new entry must therefore copy the word
        // exactly as it arrives in the reply.
        var index = new Dictionary<string, CommandEntry>(entries.Length, StringComparer.Ordinal);
        // The order of the walk matters, because TryAdd keeps the first entry for a word and
        // ignores later ones. Add would throw on a repeat and stop the whole class from
        // initialising, and assignment through the indexer would let the last entry win. A
        // repeated word would still show up in Entries, which reads the row and not this index, so
        // the two can differ in count; for FiveWin they agree, with 15 entries and 15 different
        // words.
        foreach (var entry in entries)
        {
            // The tests keep every word unique within a layer; a repeat here would simply be unreachable.
            index.TryAdd(entry.Command, entry);
        }

        // The index is complete at this point and no code in the class adds to it later. That is
        // what lets Find read it without a lock, since a Dictionary supports several readers at
        // once only while nobody writes. Commands can therefore not be added at run time through
        // this class: a new word goes into one of the source lists, and a change that fills the
        // index later would also have to guard the reads in Find.
        return index;
    }

    /// <summary>
    /// Gathers the words for Intern straight from the source lists, not from ByLayer or ByWord,
    /// because a word is shared regardless of the layer it stands on. It runs once, from the
    /// initialiser of Words. The words of SentNeverDispatched are left out on purpose of that list:
    /// their replies are not read, so no shared string is offered for them. The result must not be
    /// used to decide whether a layer accepts a word; that is the task of Find, which knows the
    /// layer.
    /// </summary>
    private static HashSet<string> AllWords()
    {
        // The comparer has two duties. It must be able to compare a span of characters with a
        // string, which StringComparer.Ordinal can; with one that cannot, GetAlternateLookup
        // throws while the class initialises. It must also agree with the comparer in Index. If
        // this set ignored case, Intern would turn the received text "LOGIN" into the stored
        // "login", and Find would then accept a word that it rejects when given the text as
        // received.
        var words = new HashSet<string>(StringComparer.Ordinal);
        // Both lists are walked so that a word is shared whether or not its handler exists yet;
        // moving an entry from Pending to Handled leaves the set unchanged. Pending is empty at
        // present, so the words now come from Handled alone, but it must still be a list and not
        // null, because Concat throws on a null source. Layers are not looked at here, so entries
        // of the three layers pass through the same loop.
        foreach (var entry in Handled.Concat(Pending))
        {
            // Add returns false for a word already present and the result is ignored, because
            // repeats across layers are expected. The six words from "getazittableinfo" to
            // "reportreducehp" each stand on Main, FiveWin and ClanServerBattle, so those 18
            // entries leave 6 strings in the set; "banchat", on Main and FiveWin, leaves one. The
            // set keeps the string added first, and replies on different layers then share it.
            // This is harmless to the lookup in Find, which compares by content and not by
            // reference.
            words.Add(entry.Command);
        }

        // The four built-in answers have no entry in the lists, so without this step Intern would
        // return null for "error", "banuser", "hackbantime" and "keyerror". None of them equals a
        // word in Handled, so the set grows by four; an overlap would be merged without an error.
        // They are added to this set only, not to the indexes, so Find keeps returning null for
        // them and BuiltInAnswer.For is the method that recognises them. Reading Commands
        // initialises BuiltInAnswer, which does not refer back to this class, so the two
        // initialisations cannot wait on each other.
        words.UnionWith(BuiltInAnswer.Commands);
        // The caller wraps this set in the span lookup and keeps only that, so after the return no
        // other reference exists through which a word could be added or removed. Intern therefore
        // reads a fixed set, and a word that is missing now stays missing for the life of the
        // process.
        return words;
    }
}
