/*
 * Moves the columns of the login reply's row into the player data, its account record and the
 * character manager. Register reads nothing itself: it hands LoginColumnReaders one callback per
 * run of columns, and each callback gets a LoginRead with the row and the data to fill. Numbers
 * are converted and stored at once, while the state lists stay plain text, because they can only
 * be applied once the tables or heroes they refer to are loaded. Columns are addressed by
 * position, so an index here must match the place of its value in the row.
 */
namespace Client.Data;

using Client.Net;

/// <summary>The player data's login columns: the account, the counters, the state texts kept for later, the income, the day's values and the roster's costumes and decks.</summary>
internal sealed class DataLoginColumns : ILoginColumns
{
    /// <summary>
    /// The two numbers of a Read are the first and last column its callback takes, both included,
    /// so 9, 19 covers eleven columns. Keep them in step with the indexes used inside the callback.
    /// Columns between the runs, such as 8, 20 and 44, are not read here.
    /// </summary>
    public static void Register(LoginColumnReaders c)
    {
        c.Read(0, 7, "account and clan", static r =>
        {
            var (row, data, user) = (r.Row, r.Data, r.Data.m_UserInfo);
            data.SetUserNickName(row.Text(0));
            user.m_ID = row.Text(1);
            user.m_MyClanIndex = row.Int(2);
            user.m_MyClanName = row.Text(3);
            user.m_ClanJoinDay = row.Text(4);
            user.m_AzitBattlePoint = row.Double(5);
            user.m_LastEnterAzitBattleUniqueIndex = row.Int(6);
            user.m_AzitBattleEnterCnt = row.Int(7);
        });
        c.Read(9, 19, "account, stages and currencies", static r =>
        {
            var (row, data, user) = (r.Row, r.Data, r.Data.m_UserInfo);
            user.m_SecurityCode = row.Text(9);
            // Only the exact value 1 gives true; 0, 2 or a negative number gives false.
            user.m_Admin = row.Int(10) == 1;
            user.m_Email = row.Text(11);
            _ = row.Int(12);
            // Column 13 fills this field and the next one, so the two are equal right after a
            // login.
            user.m_iMaxClearNormalStageIndex = row.Int(13);
            user.m_iMaxClearStageIndex = row.Int(13);
            user.m_iMaxClearEliteStageIndex = row.Int(14);
            data.m_JewelController.SetValue(row.Int(15));
            data.m_GoldController.SetValue(row.Long(16));
            data.m_EnchantStoneController.SetValue(row.Long(17));
            data.iGetDayRewardArrayIndex = row.Int(18);
            data.iLoginKey = row.Int(19);
        });
        c.Read(21, 22, "medals and MP potions", static r =>
        {
            r.Data.m_MedalController.SetValue(r.Row.Long(21));
            r.Data.m_MPPotionItemController.SetValue(r.Row.Int(22));
        });
        c.Read(23, 43, "state texts kept until the tables are loaded", StateTexts);
        c.Read(45, 48, "experience and battle rating", static r =>
        {
            var (row, user) = (r.Row, r.Data.m_UserInfo);
            // The highest hero experience, with that hero's grade in column 47.
            // AddExpCurSelectedChars later raises both together when a party hero passes it.
            user.m_Exp = row.Long(45);
            user.m_CurExpCharTableIndex = row.Int(46);
            user.m_CurExpCharCurGrade = row.Int(47);
            user.m_MaxBattleRating = row.Int(48);
        });
        // The manager is given as a function, so Main.m_CharacterManager is looked up when that
        // function is called and may be created after Register has run.
        c.Read(49, 50, () => Main.m_CharacterManager, "costumes", static (m, r) =>
        {
            m.m_CurPrincessCostumIndex = r.Row.Int(49);
            m.m_CurPavrodelCostumIndex = r.Row.Int(50);
        });
        c.Read(51, 52, "battles started and kryptonite", static r =>
        {
            r.Data.m_UserInfo.m_StageStartCnt = r.Row.Int(51);
            r.Data.m_KryptonController.SetValue(r.Row.Int(52));
        });
        c.Read(57, 58, "raid tickets", static r =>
        {
            r.Data.m_RaidTicketController.SetValue(r.Row.Int(57));
            r.Data.iTimeRaidTicketLastGetTime = r.Row.Seconds(58);
            // Set after the time is stored, so code that sees the flag also finds the login's
            // time.
            r.Data.GetiTimeRaidTicketLastGetTime = true;
        });
        c.Read(59, "password chests", static r => r.Data.m_PasswordChestController.SetValue(r.Row.Int(59)));
        c.Read(79, 96, "income and the day's values", IncomeAndDay);
        c.Read(98, "extra hero slots", static r => r.Data.m_AddInnSlot = r.Row.Int(98));
        c.Read(105, "recommendation code", static r => r.Data.m_UserInfo.m_RecomCode = r.Row.Int(105));
        c.Read(107, "social event state", static r => r.Data.m_FaceBookRubyEventState = r.Row.Int(107));
        c.Read(108, 110, () => Main.m_CharacterManager, "decks", static (m, r) =>
        {
            m.m_CurSelectedDeckIndex = r.Row.Int(108);
            // Both deck arrays are null until this callback has run. Heroes are indexed by deck x
            // 4 + slot, so slot 1 of deck 2 is entry 9; pets are indexed by deck alone.
            m.m_CurDeckCharUniqueIndex20 = r.Row.DeckHeroes;
            m.m_CurDeckPetIndex = r.Row.DeckPets;
        });
        c.Read(112, 113, "level bonus resets and event time", static r =>
        {
            r.Data.m_iLevelBonusResetCnt = r.Row.Int(112);
            r.Data.m_isEventTime = r.Row.Int(113);
        });
        c.Read(114, 116, "grade-7 gauge, princess skills and hero release step", static r =>
        {
            r.Data.m_7GradeFixGaugeValue = r.Row.Int(114);
            r.Data.m_PrincessSkillLevelServerData = r.Row.Text(115);
            r.Data.m_CharServiceOpenStep = r.Row.Int(116);
        });
    }

    /// <summary>
    /// Stores the lists without parsing them, so a malformed list goes unnoticed here and shows up
    /// only when it is applied. The album list shows why they wait: LoadCharAlbumString writes into
    /// hero table rows and does nothing while there is no table manager. Columns 29, 30, 42 and 43
    /// are plain numbers and are converted at once.
    /// </summary>
    private static void StateTexts(LoginRead r)
    {
        var (row, data) = (r.Row, r.Data);
        data.m_ItemStateServerData = row.Text(23);
        data.m_RuneStateServerData = row.Text(24);
        data.m_SpecialWeaponStateServerData = row.Text(25);
        data.m_EliteDungeonEnterStateServerData = row.Text(26);
        data.m_EliteDungeonResetStateServerData = row.Text(27);
        data.m_CharCardStateServerData = row.Text(28);
        data.fPetExp = row.Float(29);
        data.iSelectedPetIndex = row.Int(30);
        data.m_PetUnLockStateServerData = row.Text(31);
        data.m_CharAlbumServerData = row.Text(32);
        data.m_ArchievementStateServerData = row.Text(33);
        data.m_ArchievementStarStateServerData = row.Text(34);
        data.m_EquipHaveStateServerData = row.Text(35);
        data.m_UserInfo.m_FriendMessage = row.Text(36);
        data.m_UserInfo.m_strChar4Infos = row.Text(37);
        data.m_SummonStoneStateServerData = row.Text(38);
        // The party as unique indexes, in the form LoadCurSelectedCharStateString takes:
        // "12,-1,40,-1" puts hero 12 into slot 0 and hero 40 into slot 2. The roster must be
        // loaded before it is applied, or the heroes are not found.
        data.m_CurSelectedCharServerData = row.Text(39);
        data.m_FriendIDListServerData = row.Text(40);
        data.m_OtherFriendListServerData = row.Text(41);
        data.m_iSummonStartTimeServerData = row.Long(42);
        data.m_iSummonStoneGradeServerData = row.Int(43);
    }

    private static void IncomeAndDay(LoginRead r)
    {
        var (row, data, user) = (r.Row, r.Data, r.Data.m_UserInfo);
        user.FarmProfit = row.Long(79);
        user.LogBridgeProfit = row.Long(80);
        user.RaidProfit = row.Long(81);
        user.PvPProfit = row.Long(82);
        user.PasswordChestProfit = row.Long(83);
        // The total is stored as the row gives it; it is not summed from the other profits here.
        user.TotalProfit = row.Long(84);
        user.AzitBattleProfit = row.Long(85);
        user.StageProfit = row.Long(86);
        user.AchieveProfit = row.Long(87);
        user.SellMITProfit = row.Long(88);
        user.OnlineRewardProfit = row.Long(89);
        user.ClanDayRewardProfit = row.Long(90);
        user.CashProfit = row.Long(91);
        data.m_CurDay = row.Int(92);
        data.m_CurDayValue = row.Float(93);
        data.m_CurDayDungeonDefaultAttackStrMulti = row.Float(94);
        data.m_CurAzitDefaultAttackStrMulti = row.Float(95);
        data.m_CurDayDungeonDefaultHPMulti = row.Float(96);
    }
}
