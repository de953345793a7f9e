using Platform;
using Platform.Logging;
using Platform.Time;

namespace Client.Net;

using Client.Data;

/// <summary>
/// Writes one read login row into the player data, the deck lists and the managers and windows that own the
/// other columns, in column order, with the game-services report between columns 99 and 100. The state texts
/// that need the tables loaded after login only wait in <see cref="UserData"/>. An owner missing from the
/// registry, or one that fails on its value, is logged and the other columns are still written.
/// </summary>
internal static class LoginStateWriter
{
    public static void Apply(LoginReplyRow r, UserData data)
    {
        var now = Engine.Current.Time.LocalNow;
        var reading = ClockReading.Of(Engine.Current.Clock);
        WriteAccount(r, data);
        WriteStateTexts(r, data);
        WriteProgress(r, data, now);
        WriteSideModes(r, data, now, reading);
        WriteIncomeAndDay(r, data, now);
        LoginServiceReport.Report(data, Engine.Current.Devices.GameServices);
        WriteServerStateAndLobby(r, data);
    }

    // Columns 0 to 22.
    private static void WriteAccount(LoginReplyRow r, UserData data)
    {
        var user = data.m_UserInfo;
        data.SetUserNickName(r.Text(0));
        user.m_ID = r.Text(1);
        user.m_MyClanIndex = r.Int(2);
        user.m_MyClanName = r.Text(3);
        user.m_ClanJoinDay = r.Text(4);
        user.m_AzitBattlePoint = r.Double(5);
        user.m_LastEnterAzitBattleUniqueIndex = r.Int(6);
        user.m_AzitBattleEnterCnt = r.Int(7);
        To(Main.m_Clan_MyClanInfo_Window, "clan reward flag", w => w.m_isExistClanReward = r.Int(8));
        user.m_SecurityCode = r.Text(9);
        user.m_Admin = r.Int(10) == 1;
        user.m_Email = r.Text(11);
        _ = r.Int(12);
        user.m_iMaxClearNormalStageIndex = r.Int(13);
        user.m_iMaxClearStageIndex = r.Int(13);
        user.m_iMaxClearEliteStageIndex = r.Int(14);
        data.m_JewelController.SetValue(r.Int(15));
        data.m_GoldController.SetValue(r.Long(16));
        data.m_EnchantStoneController.SetValue(r.Long(17));
        data.iGetDayRewardArrayIndex = r.Int(18);
        data.iLoginKey = r.Int(19);
        To(Main.m_MaterialItemManager, "drop percents", m => m.SetServerDropPercentString(r.Text(20)));
        data.m_MedalController.SetValue(r.Long(21));
        data.m_MPPotionItemController.SetValue(r.Int(22));
    }

    // Columns 23 to 43: kept as they came until the tables are loaded.
    private static void WriteStateTexts(LoginReplyRow r, UserData data)
    {
        data.m_ItemStateServerData = r.Text(23);
        data.m_RuneStateServerData = r.Text(24);
        data.m_SpecialWeaponStateServerData = r.Text(25);
        data.m_EliteDungeonEnterStateServerData = r.Text(26);
        data.m_EliteDungeonResetStateServerData = r.Text(27);
        data.m_CharCardStateServerData = r.Text(28);
        data.fPetExp = r.Float(29);
        data.iSelectedPetIndex = r.Int(30);
        data.m_PetUnLockStateServerData = r.Text(31);
        data.m_CharAlbumServerData = r.Text(32);
        data.m_ArchievementStateServerData = r.Text(33);
        data.m_ArchievementStarStateServerData = r.Text(34);
        data.m_EquipHaveStateServerData = r.Text(35);
        data.m_UserInfo.m_FriendMessage = r.Text(36);
        data.m_UserInfo.m_strChar4Infos = r.Text(37);
        data.m_SummonStoneStateServerData = r.Text(38);
        data.m_CurSelectedCharServerData = r.Text(39);
        data.m_FriendIDListServerData = r.Text(40);
        data.m_OtherFriendListServerData = r.Text(41);
        data.m_iSummonStartTimeServerData = r.Long(42);
        data.m_iSummonStoneGradeServerData = r.Int(43);
    }

    // Columns 44 to 58.
    private static void WriteProgress(LoginReplyRow r, UserData data, DateTime now)
    {
        var user = data.m_UserInfo;
        Main.m_ServerTime = r.Double(44);
        Main.m_LastCheckTime = now;
        user.m_Exp = r.Long(45);
        user.m_CurExpCharTableIndex = r.Int(46);
        user.m_CurExpCharCurGrade = r.Int(47);
        user.m_MaxBattleRating = r.Int(48);
        To(Main.m_CharacterManager, "costumes", c =>
        {
            c.m_CurPrincessCostumIndex = r.Int(49);
            c.m_CurPavrodelCostumIndex = r.Int(50);
        });
        user.m_StageStartCnt = r.Int(51);
        data.m_KryptonController.SetValue(r.Int(52));
        To(Main.m_RefiningWindow, "refining price", w => w.m_ServerRefinePrice = r.Int(53));
        To(Main.m_SellMaterialWindow, "material sell price", w => w.m_ServerSellBasePrice = r.Int(54));
        To(Main.m_TicketMiningManager, "ticket mine rewards", t => t.SetServerRewardCntString(r.Text(55)));
        To(Main.m_FriendManager, "friend limit", f => f.m_ServerFriendMaxCnt = r.Int(56));
        data.m_RaidTicketController.SetValue(r.Int(57));
        data.iTimeRaidTicketLastGetTime = r.Seconds(58);
        data.GetiTimeRaidTicketLastGetTime = true;
        To(Main.m_LobbyWindowManager, "raid ticket clock", l => l.m_LastCheckTime = now);
    }

    // Columns 59 to 78.
    // The side modes' timers count on from the monotonic reading; the date-time is kept beside it.
    private static void WriteSideModes(LoginReplyRow r, UserData data, DateTime now, ClockReading reading)
    {
        data.m_PasswordChestController.SetValue(r.Int(59));
        To(Main.m_PWChestPlayWindow, "password chest tries", w => w.init(r.Int(60), r.Int(61), r.Text(62)));
        To(Main.m_MaterialItemManager, "material inventory level", m => m.SetMaterialInvenLevel(r.Int(63)));
        To(Main.m_KriptoniteMiningManager, "kryptonite mine", k =>
        {
            k.m_KriptoniteMiningLevel = r.Int(64);
            k.m_MiningTime = r.Seconds(65);
            k.m_LastCheckReading = reading;
        });
        To(Main.m_AutoWindow, "auto-battle settings", a => a.LoadServerSetting(r.Text(66)));
        To(Main.m_PWChestPlayWindow, "password chest texts", w =>
        {
            w.m_ServerTryString = r.Text(67);
            w.m_ServerRewardRubyString = r.Text(68);
        });
        To(Main.m_KriptoniteMiningManager, "kryptonite mining minutes", k => k.m_DefaultMiningTimeMin = r.Int(69));
        To(Main.m_TicketMiningManager, "ticket mine", t =>
        {
            t.m_DefaultMiningTimeMin = r.Int(70);
            t.m_TicketMiningLevel = r.Int(71);
            t.m_MiningTime = r.Seconds(72);
            t.m_LastCheckReading = reading;
        });
        To(Main.m_AzitMapWindow, "territory war", w =>
        {
            w.m_AzitBattleState = r.Int(73);
            w.m_AzitBattleUniqueIndex = r.Int(74);
            w.m_NextAzitBattleTime = r.Date(75);
            w.m_NextAzitBattleEndTime = r.Date(76);
        });
        To(Main.m_LogbridgeWindow, "log bridge clock", w =>
        {
            w.m_LastCheckTime = now;
            w.m_LastCheckReading = reading;
        });
        To(Main.m_PvPWindow, "PvP cool-down", w =>
        {
            w.m_LastPvPElapsedTime = r.Seconds(77);
            w.m_LastCheckTime = now;
            w.m_LastCheckReading = reading;
        });
        To(Main.m_LobbyBGWindow, "title backdrop", w => w.CloseWindow());
        To(Main.m_StoryQuestLobbyWindow, "last story quest", w => w.SetServerLastGetSQTIndex(r.Int(78)));
    }

    // Columns 79 to 99.
    private static void WriteIncomeAndDay(LoginReplyRow r, UserData data, DateTime now)
    {
        var user = data.m_UserInfo;
        user.FarmProfit = r.Long(79);
        user.LogBridgeProfit = r.Long(80);
        user.RaidProfit = r.Long(81);
        user.PvPProfit = r.Long(82);
        user.PasswordChestProfit = r.Long(83);
        user.TotalProfit = r.Long(84);
        user.AzitBattleProfit = r.Long(85);
        user.StageProfit = r.Long(86);
        user.AchieveProfit = r.Long(87);
        user.SellMITProfit = r.Long(88);
        user.OnlineRewardProfit = r.Long(89);
        user.ClanDayRewardProfit = r.Long(90);
        user.CashProfit = r.Long(91);
        data.m_CurDay = r.Int(92);
        data.m_CurDayValue = r.Float(93);
        data.m_CurDayDungeonDefaultAttackStrMulti = r.Float(94);
        data.m_CurAzitDefaultAttackStrMulti = r.Float(95);
        data.m_CurDayDungeonDefaultHPMulti = r.Float(96);
        To(Main.m_LevelBonusWindow, "level bonus state", w => w.GetLevelBonusStateString(r.Text(97)));
        data.m_AddInnSlot = r.Int(98);
        To(Main.m_UsePotionWindow, "potion buff times", w =>
        {
            w.SetServerBuffTimeData(r.Text(99));
            w.m_LastCheckTime = now;
        });
    }

    // Columns 100 to 117.
    private static void WriteServerStateAndLobby(LoginReplyRow r, UserData data)
    {
        var maintenance = data.m_MaintenanceStruct;
        maintenance.ServerState = r.Int(100);
        maintenance.LimitEnterBundleVersion = r.Text(101);
        maintenance.MaintenanceMessage[0] = r.Text(102);
        maintenance.MaintenanceMessage[1] = r.Text(103);
        maintenance.MaintenanceMessage[2] = r.Text(104);
        data.m_UserInfo.m_RecomCode = r.Int(105);
        To(Main.m_LobbyWindowManager, "gift box gauge", l => l.SetBoxGaugeValue(r.Int(106)));
        data.m_FaceBookRubyEventState = r.Int(107);
        To(Main.m_LobbyWindowManager, "social event button", l => l.ShowFaceBookRubyEventBtn(data.m_FaceBookRubyEventState));
        To(Main.m_CharacterManager, "decks", c =>
        {
            c.m_CurSelectedDeckIndex = r.Int(108);
            c.m_CurDeckCharUniqueIndex20 = r.DeckHeroes;
            c.m_CurDeckPetIndex = r.DeckPets;
        });
        To(Main.m_LobbyWindowManager, "gift gauge switch", l => l.m_GiftGaugeOnOffToggle?.Set(r.Int(111) == 1));
        data.m_iLevelBonusResetCnt = r.Int(112);
        data.m_isEventTime = r.Int(113);
        To(Main.m_LobbyWindowManager, "event time", l => l.UpdateEventTime());
        data.m_7GradeFixGaugeValue = r.Int(114);
        data.m_PrincessSkillLevelServerData = r.Text(115);
        data.m_CharServiceOpenStep = r.Int(116);
        To(Main.m_OptionWindow, "tutorial flags", w => w.LoadTutorialClearFile(r.Text(117)));
    }

    private static void To<T>(T? owner, string what, Action<T> write)
        where T : class
    {
        if (owner is null)
        {
            Log.Warning("login: no " + typeof(T).Name + " to take the " + what + "; left as it was");
            return;
        }

        try
        {
            write(owner);
        }
        catch (Exception ex)
        {
            Log.Exception("login: " + typeof(T).Name + " taking the " + what, ex);
        }
    }
}
