using Platform.Logging;

namespace Client.Core;

using Client.Stage;
using Client.Ui;

/// <summary>
/// The device's back key: the one fixed priority list of what it closes. Exactly one entry acts per press; with
/// nothing open it queues the quit question. There is no window stack; this list is the only ordering. While a
/// battle is being entered (<see cref="BattleEntry"/>) it only answers the message box.
/// </summary>
public static class BackKey
{
    /// <summary>The message text of the quit question once a language has been chosen.</summary>
    public const int QuitQuestionText = 101;

    private static readonly Func<GameWindow?>[] HeroAndItemWindows =
    [
        static () => Main.m_EventCodeWindow, static () => Main.m_CharCardWindow, static () => Main.m_CharEnchantWindow,
        static () => Main.m_CharUpGradeWindow, static () => Main.m_EnchantRuneWindow, static () => Main.m_RuneSettingWindow,
        static () => Main.m_EnchantWeaponWindow, static () => Main.m_SpecialWeaponSettingWindow, static () => Main.m_EnchantOptionWindow,
        static () => Main.m_EnchantCharWindow, static () => Main.m_StoreHouseWindow, static () => Main.m_TalkWindowManager,
        static () => Main.m_CommonRewardWindow, static () => Main.m_ChatWindow, static () => Main.m_TipWindow,
        static () => Main.m_TicketMakerWindow, static () => Main.m_SotangResultWindow, static () => Main.m_SotangWindow,
        static () => Main.m_DeckWindowManager,
    ];

    private static readonly Func<GameWindow?>[] LobbyWindows =
    [
        static () => Main.m_CharNoticeWindow, static () => Main.m_ClanMessageWindow, static () => Main.m_ChangeClanNoticeWindow,
        static () => Main.m_Clan_CreateClan_Window, static () => Main.m_ClanWindow, static () => Main.m_SellSummonStoneWindow,
        static () => Main.m_SummonAllResultWindow, static () => Main.m_SummonWindowManager, static () => Main.m_UsePotionWindow,
        static () => Main.m_EquipMakingPopUpWindow, static () => Main.m_RefiningResultWindow, static () => Main.m_SellMaterialWindow,
        static () => Main.m_MaterialInvenWindow, static () => Main.m_LevelBonusWindow, static () => Main.m_CollectionWindow,
        static () => Main.m_EquipListWindow, static () => Main.m_EquipWindow, static () => Main.m_ChangeNickName,
        static () => Main.m_OptionWindow, static () => Main.m_PetExpRuneWindow, static () => Main.m_PetWindow,
        static () => Main.m_MailMessageWindow, static () => Main.m_MailBoxWindow, static () => Main.m_PasswordChestWindowManager,
        static () => Main.m_PWChestPlayWindow, static () => Main.m_DayRawardWindow, static () => Main.m_RaidFriendListWindow,
        static () => Main.m_ChangePvPMessageWindow, static () => Main.m_AzitInfoWindow, static () => Main.m_ServerBattleInfoWindow,
        static () => Main.m_PrivateAzitInfoWindow, static () => Main.m_Server5WinBattleInfoWindow,

        // Mode windows without a close button of their own would be left on the lobby for good.
        static () => Main.m_LogbridgeWindow, static () => Main.m_LogbridgeSimpleRankingWindow, static () => Main.m_RubyDungeonWindow,
        static () => Main.m_ArenaWindow, static () => Main.m_Clan_Member_Window, static () => Main.m_Clan_ClanMaster_Window,
    ];

    private static readonly Func<GameWindow?>[] ModeWindows =
    [
        static () => Main.m_SeedListWindow, static () => Main.m_FarmWindow, static () => Main.m_TicketMiningManager,
        static () => Main.m_SellCharWindow, static () => Main.m_SpecialSummonWindow, static () => Main.m_QuestWindow,
        static () => Main.m_DeckNoticeWindow, static () => Main.m_DeckMessageWindow, static () => Main.m_INNWindowManager,
        static () => Main.m_ChangeFriendMessageWindow,
    ];

    /// <summary>Performs the first matching entry of the list.</summary>
    public static void Press()
    {
        if (Main.m_MessageBoxManager is { isShow: true } box)
        {
            box.ClickNo();
            return;
        }

        // Between the lobby and the battle window a quit question would stand beneath the battle, and a closed
        // window would race the start on its way; the battle counts as running once its window shows.
        if (BattleEntry.Underway)
        {
            Log.Debug("back key: a battle is being entered; nothing done");
            return;
        }

        // The first-start language choice (without the options below it) is not closed by the key.
        if (IsVisible(Main.m_OptionWindow) && IsVisible(Main.m_SelectLanguage))
        {
            Main.m_SelectLanguage!.CloseWindow();
            return;
        }

        if (CloseFirstVisible(HeroAndItemWindows))
        {
            return;
        }

        // The rune making window's extraction pop-up and result go first, as its pop-ups.
        if (CloseIfVisible(Main.m_ShopWindow) || CloseIfVisible(Main.m_RuneMakeWindow))
        {
            return;
        }

        if (CloseFirstVisible(LobbyWindows))
        {
            return;
        }

        if (Main.m_WorldMapWindow is { m_isVisible: true } worldMap)
        {
            if (IsVisible(Main.m_StageListWindow))
            {
                Main.m_StageListWindow!.CloseWindow();
            }
            else
            {
                worldMap.ClickCloseBtn();
            }

            return;
        }

        if (CloseIfVisible(Main.m_CardGameWindow) || CloseIfVisible(Main.m_TestTowerRevivalWindow) || InBattle())
        {
            return;
        }

        if (CloseFirstVisible(ModeWindows))
        {
            return;
        }

        if (Main.m_FriendListWindow is { m_isVisible: true } friends)
        {
            CloseEither(IsVisible(Main.m_SearchFriendListWindow) ? Main.m_SearchFriendListWindow : Main.m_OtherFriendListWindow, friends);
            return;
        }

        if (CloseIfVisible(Main.m_AchievementListWindow))
        {
            return;
        }

        if (CloseIfVisible(Main.m_MakingWindow))
        {
            return;
        }

        AskToQuit();
    }

    private static bool IsVisible(GameWindow? window) => window is { m_isVisible: true };

    // A running battle: the kind's own rule (the tower's revival), which its result on the screen holds, or else
    // the pause window toggles; the pause window itself stays shut while a result holds it.
    private static bool InBattle()
    {
        if (!IsVisible(Main.m_StageWindowManager))
        {
            return false;
        }

        if (Main.m_Stage?.Kind is { BackKey: { } own } kind)
        {
            if (!IsVisible(kind.ResultWindow?.Invoke()))
            {
                own();
            }

            return true;
        }

        if (Main.m_PauseWindow is { m_isVisible: true } pause)
        {
            pause.CloseWindow();
        }
        else
        {
            Main.m_PauseWindow?.OpenWindow();
        }

        return true;
    }

    private static bool CloseFirstVisible(Func<GameWindow?>[] windows)
    {
        foreach (var get in windows)
        {
            if (CloseIfVisible(get()))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CloseIfVisible(GameWindow? window)
    {
        if (window is not { m_isVisible: true })
        {
            return false;
        }

        // A pop-up the window or its rows opened over it goes first (a buy question, an item's pop-up, the hero's
        // comments), wherever the window stands in the list; skipping a talk closes it with its end action, so the state machine waiting on the talk
        // moves on.
        if (window.ClosePopUp())
        {
            return true;
        }

        if (window is TalkWindowManager talk)
        {
            talk.SkipTalk();
        }
        else
        {
            window.CloseWindow();
        }

        return true;
    }

    /// <summary>Closes the inner window when it is showing, else the outer one.</summary>
    private static void CloseEither(GameWindow? inner, GameWindow outer)
    {
        if (!CloseIfVisible(inner))
        {
            CloseIfVisible(outer);
        }
    }

    private static void AskToQuit()
    {
        if (Main.m_MessageBoxManager is not { } box)
        {
            Log.Warning("back key: no message box to ask whether to quit");
            return;
        }

        var chosen = Main.m_UserData is { m_SelectedLanguageIndex: not -1 };
        box.Add_Message(GameMessageType.ExitGame, chosen ? ErrorList.GetErrorText(QuitQuestionText) : FixedTexts.QuitTheGame);
    }
}
