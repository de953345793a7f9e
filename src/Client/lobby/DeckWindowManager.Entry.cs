/*
 * Decides whether the enter button may go on for the battle kind held in m_StageType, and passes
 * control to whatever starts that battle. ClickEnterStage rejects an empty party before it looks
 * at the kind. Some kinds are then handed to their own window, some run a start request as a
 * routine on that window, and the jewel-priced ones go through AskJewels, which ends in a
 * confirmation box. Comparisons such as "!= true" make missing user data count as a refusal.
 */
using Platform.Logging;

namespace Client.Lobby;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Stage;
using Client.Ui;

/// <summary>The enter button: the entry rule of the battle kind, and the hand-over to the mode's start.</summary>
public partial class DeckWindowManager
{
    /// <summary>Today's entries of the elite boss stage of an area stop at ten.</summary>
    public const int EliteDungeonEnterLimit = 10;

    /// <summary>
    /// Compared with the medal balance before the request goes out; nothing here deducts it.
    /// </summary>
    private const int RubyDungeonMedalPrice = 3;

    /// <summary>
    /// An empty party is refused (text 381); otherwise the battle kind's checks run, a jewel price is confirmed
    /// where the kind has one, and the mode's start takes over. Refusals leave the window as it is.
    /// </summary>
    public void ClickEnterStage()
    {
        // A missing character manager gives null, which also differs from false, so it is refused
        // like an empty party.
        if (Main.m_CharacterManager?.isDeckEmpty() != false)
        {
            FloatingNotice.PostText(381);
            return;
        }

        // -1 stands for no clan, and also for user data that is not there; the clan checks below
        // rely on that value.
        var clan = Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
        switch (m_StageType)
        {
            case StageType.Normal:
                // With 9 entries counted today the tenth still goes through; at 10 the press ends
                // without a notice. A null m_pWMT makes the comparison false, so the limit does
                // not apply then.
                if (Main.m_Stage?.m_isEliteDungeon == true && m_pWMT?.m_TodayEliteDungeonEnterCnt >= EliteDungeonEnterLimit)
                {
                    return;
                }

                if (m_pSST is not null)
                {
                    Main.m_StageListWindow?.ClickEnterStage(m_pSST);
                }

                break;
            case StageType.Raid:
                Main.m_DefenseTownWindow?.ClickEnterBattle();
                break;
            case StageType.PVP:
                // The battle starts only while m_FindMyID returns false; otherwise the press does
                // nothing.
                if (Main.m_PvPWindow is { } pvp && !pvp.m_FindMyID())
                {
                    pvp.ClickEnterBattle(m_pNewPVPCharSlot);
                }

                break;
            case StageType.Azit:
                // The clan and gold check comes first because it posts its own notice; the request
                // is built only after it passes. The index falls back to -1 when no territory is
                // current.
                if (HasClanAndTerritoryGold(clan) && Main.m_AzitInfoWindow is { } azit)
                {
                    azit.StartRoutine(azit.REQ_startazit(azit.m_pCurAZT?.m_Index ?? -1, clan));
                }

                break;
            case StageType.LogBridge:
                Main.m_LogBridgeManager?.OpenLogBridgeStage();
                break;
            case StageType.InfinityDungeon:
                // The price grows with the attacks already made and starts at 100: no attacks cost
                // 100 jewels, two cost 300.
                AskJewels(GameMessageType.EnterInfinityDungeon, (AttacksOf(Main.m_InfinityDungeonWindow?.m_InfinityDungeonBossData) * 100) + 100, 181, 182);
                break;
            case StageType.DayDungeon:
                // No price is involved, so the question is posted directly instead of through
                // AskJewels.
                Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnterDayDungeon, ErrorList.GetErrorText(179));
                break;
            case StageType.TestAzit:
                Main.m_AzitInfoWindow?.ClickTestAttackBtn2();
                break;
            case StageType.ServerBattle:
                // Having no clan and having no registration share one notice. A missing info
                // window also lands here, since null is not true.
                if (clan == -1 || Main.m_ServerBattleInfoWindow?.isExistReg() != true)
                {
                    FloatingNotice.PostText(318);
                }
                else if (Main.m_ServerBattleInfoWindow is { } server)
                {
                    server.StartRoutine(server.REQ_startazit(server.m_pCurAZT?.m_Index ?? -1, clan));
                }

                break;
            case StageType.PrivateAzit:
                if (Main.m_PrivateAzitInfoWindow is { } own)
                {
                    own.StartRoutine(own.REQ_startazit(own.m_pCurAZT?.m_Index ?? -1, clan));
                }

                break;
            case StageType.Server5WinBattle:
                Main.m_Server5WinBattleInfoWindow?.ClickAttackBtn();
                break;
            case StageType.TestTower:
                Main.m_TestTowerWindow?.ClickStartTestTower2();
                break;
            case StageType.GuildBoss:
                if (HasClanAndTerritoryGold(clan) && Main.m_GuildBossWindow is { } guild)
                {
                    guild.StartRoutine(guild.REQ_startguildboss(clan));
                }

                break;
            case StageType.RubyDungeon:
                if (Main.m_UserData?.m_MedalController.isEnoughValue(RubyDungeonMedalPrice) != true)
                {
                    FloatingNotice.Post(FixedTexts.NotEnoughMedals);
                }
                else if (Main.m_RubyDungeonWindow is { } ruby)
                {
                    ruby.StartRoutine(ruby.REQ_StartRubyDungeon());
                }

                break;
            case StageType.MaxDPSBattle:
                // Unlike the infinity dungeon there is no base price: the first attack costs 0 and
                // the third 200. The question is still asked at 0 if the balance check passes.
                AskJewels(GameMessageType.EnterMaxDPSBattle, AttacksOf(Main.m_MaxDPSBattleWindow?.m_MaxDPSBattleBossData) * 100, 326, 327);
                break;
            case StageType.AvgDPSBattle:
                AskJewels(GameMessageType.EnterAvgDPSBattle, AttacksOf(Main.m_AvgDPSBattleWindow?.m_AvgDPSBattleBossData) * 100, 326, 328);
                break;
            case StageType.WorldBoss:
                AskJewels(GameMessageType.EnterWorldBoss, AttacksOf(Main.m_WorldBossWindow?.m_WorldBossData) * 100, 326, 364);
                break;
            default:
                Log.Debug("Party window: battle kind " + (int)m_StageType + " has no entry.");
                break;
        }
    }

    /// <summary>
    /// No record counts as no attacks, which gives the lowest price of the kind.
    /// </summary>
    private static int AttacksOf(StandingRecord? record) => record?.m_AttackCnt ?? 0;

    // The territory attack and the guild boss both take the territory info window's attack price in gold.
    private static bool HasClanAndTerritoryGold(int clan)
    {
        // The clan is checked before the gold, so a player lacking both sees only text 169.
        if (clan == -1)
        {
            FloatingNotice.PostText(169);
            return false;
        }

        // Without the territory info window the price falls to 0, while missing user data is
        // refused whatever the price.
        if (Main.m_UserData?.m_GoldController.isEnoughValue(Main.m_AzitInfoWindow?.m_iAttackPrice ?? 0) != true)
        {
            FloatingNotice.PostText(125);
            return false;
        }

        return true;
    }

    /// <summary>Asks to confirm the jewel price, or tells that the jewels do not reach it.</summary>
    private static void AskJewels(GameMessageType question, int price, int refusalText, int questionText)
    {
        // The same price is checked, shown in the refusal and shown in the question, so callers
        // must pass the final amount.
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(refusalText, price);
            return;
        }

        // Only queues the question; the battle does not start and no jewels are taken in this
        // method.
        Main.m_MessageBoxManager?.Add_Message(question, FloatingNotice.Text(questionText, price));
    }
}
