using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Social;
using Client.Ui;

/// <summary>
/// The lobby hub between battles: the account panel, the hero count, the party over the town backdrop, the
/// princess and the pet, the currencies, the ruby gift box, the raid ticket countdown and one button for nearly
/// every feature. Everything it shows is read from the player data when it opens.
/// </summary>
public partial class LobbyWindowManager : GameWindow
{
    public const int GiftBoxGaugeFull = 1000;

    /// <summary>The last normal stage; the elite map opens once it is cleared.</summary>
    public const int LastNormalStage = 699;

    public const string EliteLockedNotice = "일반 던전을 올 클리어 하셔야 입장 가능합니다.";

    private const string MenuSound = "menu_open";
    private const float SubButtonSeconds = 0.25f;

    public float m_isBirdsFlyDelay;
    public SceneObject?[] m_Brids = new SceneObject?[3];
    public InnCharListSlot? m_ExpCharSlot;
    public Label? m_CurHeroCntLabel;
    public Label? m_UserNickNameLabel;
    public Label? m_ClanNameLabel;
    public Slider? m_UserExpGauge;

    /// <summary>The party's battle rating.</summary>
    public Label? m_BattleRatingLabel;

    /// <summary>The party positions 0 to 3.</summary>
    public LobbyCharSlot?[] m_CurCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];
    public LobbyPrincessCostumInfo? m_LobbyPrincessCostumInfo;
    public LobbyPetCostumInfo? m_LobbyPetCostumInfo;

    /// <summary>The currency panel.</summary>
    public SceneObject? m_GoldPanel;

    /// <summary>The ruby gift box gauge, 0 to 1, and its text.</summary>
    public Slider? m_BoxGauge;

    /// <summary>The event-code button, shown until the social-page reward has been taken.</summary>
    public SceneObject? m_FaceBookRubyEventBtn;
    public Label? m_GiftGaugeValueLabel;
    public Toggle? m_GiftGaugeOnOffToggle;
    public SceneObject? m_EventTimeRoot;
    public SceneObject? m_GameServicesAchBtn;
    public SceneObject? m_GameServicesRankingBtn;
    public bool m_isLobbyGameServicesSubBtnShow;

    // Every button of the window by its number; 6113, 6116, 6117, 6189 and 6190 name handlers the window
    // does not have, so their presses do nothing.
    private static readonly (int Id, string Handler)[] ButtonHandlers =
    [
        (6101, nameof(ClickPortal)),
        (6102, nameof(ClickLibrary)),
        (6103, nameof(ClickINN)),
        (6104, nameof(ClickMakingRoom)),
        (6105, nameof(ClickOption)),
        (6106, nameof(ClickFriend)),
        (6107, nameof(ClickQuest)),
        (6108, nameof(ClickMaterialInven)),
        (6109, nameof(ClickDungeon)),
        (6110, nameof(ClickRanking)),
        (6111, nameof(ClickArrive)),
        (6112, nameof(ClickEqip)),
        (6113, "ClickDefenseTown"),
        (6114, nameof(ClickMail)),
        (6115, nameof(ClickShop)),
        (6116, "ClickPvP"),
        (6117, "ClickLogbridge"),
        (6118, nameof(ClickPasswordChest)),
        (6119, nameof(ClickClan)),
        (6157, nameof(ClickBoxBtn)),
        (6159, nameof(ClickEventBtn)),
        (6161, nameof(ClickRubyGiftBoxOnOffToggle)),
        (6181, nameof(ClickLobbyChatBtn)),
        (6182, nameof(ClickFarmBtn)),
        (6183, nameof(ClickDungeonShortcut)),
        (6184, nameof(ClickGameServicesBtn)),
        (6185, nameof(ClickGameServicesAchievementBtn)),
        (6186, nameof(ClickGameServicesRankingBtn)),
        (6187, nameof(ClickOption)),
        (6188, nameof(ClickSpecialSummon)),
        (6189, "ClickInfinityDungeonBtn"),
        (6190, "ClickDayDungeonBtn"),
        (6191, nameof(ClickMakeRuneBtn)),
        (6192, nameof(ClickPetBtn)),
        (6194, nameof(ClickQuest2)),
        (6195, nameof(ClickEliteDungeon)),
    ];

    protected override int MainPanelID => 6100;

    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("Lobby");
        UpdateUserInfo();
        UpdateHeroCntLabel();
        Main.m_LevelBonusWindow?.UpdateList();
        ShowWindow();
        Main.m_SummonManager?.SummonEffectOn();
        UpdateCharStateWindow();
        UpdatePrincessDress();
        UpdatePetDress();
        Main.m_StoryQuestLobbyWindow?.UpdateWindow();
        ShowGoldPanel(true);
    }

    /// <summary>Releases the princess figure and dismisses the panel.</summary>
    public override void CloseWindow()
    {
        m_LobbyPrincessCostumInfo?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The account panel: the master hero's card and the account's experience, nickname and clan.</summary>
    public void UpdateUserInfo()
    {
        if (Main.m_UserData?.m_UserInfo is not { } user)
        {
            return;
        }

        if (Main.m_GameTableManager?.Find_CHT_Table(user.m_CurExpCharTableIndex) is { } row)
        {
            var exp = (int)Math.Clamp(user.m_Exp, int.MinValue, int.MaxValue);
            var master = new CharInvenData
            {
                m_CharIndex = user.m_CurExpCharTableIndex,
                m_CurExp = exp,
                m_CurGrade = user.m_CurExpCharCurGrade,
                m_UniqueIndex = -1,
                pCHT = row,
            };
            m_ExpCharSlot?.SetOpenType(InnCharListSlotOpenType.Lobby);
            m_ExpCharSlot?.SetData(master);
            OptionalWidgets.SetGauge(m_UserExpGauge, Main.m_CharacterManager?.GetExpGauge(exp) ?? 0f);
        }
        else
        {
            m_ExpCharSlot?.SetData(null);
            OptionalWidgets.SetGauge(m_UserExpGauge, 0f);
        }

        OptionalWidgets.SetText(m_UserNickNameLabel, MarkupText.Escape(user.m_NickName));
        OptionalWidgets.SetText(m_ClanNameLabel, MarkupText.Escape(user.m_MyClanName));
    }

    /// <summary>"37 / 60": the owned heroes against the roster's places.</summary>
    public void UpdateHeroCntLabel()
    {
        var count = Main.m_CharacterManager?.m_CharInven.Count ?? 0;
        var places = (Main.m_UserData?.m_AddInnSlot ?? 0) + UserData.BaseRosterPlaces;
        OptionalWidgets.SetText(m_CurHeroCntLabel, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, places));
    }

    /// <summary>Fills the party cells from the party, then recounts the battle rating.</summary>
    public void UpdateCharStateWindow() => PartyCells.Update(m_CurCharSlot);

    /// <summary>The princess in the costume she wears; a costume without a recipe row leaves her as she was.</summary>
    public void UpdatePrincessDress()
    {
        if (Main.m_CharacterManager is { } heroes && Main.m_GameTableManager?.Find_MIX_Table(heroes.m_CurPrincessCostumIndex) is { } dress)
        {
            m_LobbyPrincessCostumInfo?.SetData(dress);
        }
    }

    /// <summary>The selected pet; a pet without a row leaves the figure as it was.</summary>
    public void UpdatePetDress()
    {
        if (Main.m_UserData is { } data && Main.m_GameTableManager?.Find_PET_Table(data.iSelectedPetIndex) is { } pet)
        {
            m_LobbyPetCostumInfo?.SetData(pet);
        }
    }

    /// <summary>Shows or hides the currency panel.</summary>
    public void ShowGoldPanel(bool _isShow) => m_GoldPanel?.SetActive(_isShow);

    /// <summary>The gift box gauge from the server's value: 0 is a full gauge, 1000 an empty one.</summary>
    public void SetBoxGaugeValue(int _BoxGauge)
    {
        OptionalWidgets.SetGauge(m_BoxGauge, 1f - (_BoxGauge / (float)GiftBoxGaugeFull));
        OptionalWidgets.SetText(m_GiftGaugeValueLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GiftBoxGaugeFull - _BoxGauge, GiftBoxGaugeFull));
    }

    /// <summary>Shows the event-time marker exactly while the server says an event runs.</summary>
    public void UpdateEventTime()
    {
        var eventTime = Main.m_UserData?.m_isEventTime ?? 0;
        Log.Debug("UpdateEventTime " + eventTime.ToString(CultureInfo.InvariantCulture));
        m_EventTimeRoot?.SetActive(eventTime == 1);
    }

    /// <summary>The event-code button shows unless the state is 1 (the reward was taken).</summary>
    public void ShowFaceBookRubyEventBtn(int _isState) => m_FaceBookRubyEventBtn?.SetActive(_isState != 1);

    /// <summary>The first party cell, in position order, whose hero has that unit class; null when none.</summary>
    public LobbyCharSlot? GetTalkChar(int _ArmyType)
    {
        foreach (var cell in m_CurCharSlot)
        {
            if (cell?.m_pCharInvenData?.pCHT is { } row && row.m_ArmyType == _ArmyType)
            {
                return cell;
            }
        }

        return null;
    }

    public void ClickPortal() => Menu(() => Main.m_SummonManager?.OpenWindow());

    public void ClickLibrary() => Menu(() => Main.m_CollectionWindow?.OpenWindow((int)CollectionWindowOpenType.None));

    public void ClickINN() => Menu(() => Main.m_INNWindowManager?.OpenWindow());

    public void ClickMakingRoom() => Menu(() => Main.m_MakingWindow?.OpenWindow());

    public void ClickOption() => Menu(() => Main.m_OptionWindow?.OpenWindow());

    public void ClickFriend() => Menu(() => Main.m_FriendListWindow?.OpenWindow());

    public void ClickQuest() => Menu(() => Main.m_CollectionWindow?.OpenWindow((int)CollectionWindowOpenType.Trophy));

    public void ClickMaterialInven() => Menu(() => Main.m_MaterialInvenWindow?.OpenWindow());

    public void ClickRanking() => Menu(() => Main.m_ScoreWindow?.OpenWindow());

    public void ClickArrive() => Menu(() => Main.m_SummonManager?.ClickArriveBtn());

    public void ClickEqip() => Menu(() => Main.m_EquipWindow?.OpenWindow());

    public void ClickMail() => Menu(() => Main.m_MailBoxWindow?.OpenWindow());

    public void ClickShop() => Menu(() => Main.m_ShopWindow?.OpenWindow());

    public void ClickPasswordChest() => Menu(() => Main.m_PasswordChestWindowManager?.OpenWindow());

    public void ClickClan() => Menu(() => Main.m_ClanWindow?.OpenWindow());

    public void ClickQuest2() => Menu(() => Main.m_QuestWindow?.OpenWindow());

    public void ClickBoxBtn() => FloatingNotice.PostText(165);

    public void ClickEventBtn() => Main.m_EventCodeWindow?.OpenWindow();

    public void ClickLobbyChatBtn() => Main.m_ChatWindow?.OpenWindow();

    public void ClickFarmBtn() => Main.m_FarmWindow?.OpenWindow();

    public void ClickSpecialSummon() => Main.m_SpecialSummonWindow?.OpenWindow();

    public void ClickMakeRuneBtn() => Main.m_RuneMakeWindow?.OpenWindow();

    public void ClickPetBtn() => Main.m_PetWindow?.OpenWindow();

    /// <summary>The plus buttons of the currency panel.</summary>
    public void AddRubyBtn() => Main.m_ShopWindow?.OpenWindow();

    public void AddGoldBtn() => Main.m_ShopWindow?.OpenWindow();

    /// <summary>The campaign map in normal difficulty: progress shown from the last cleared normal stage.</summary>
    public void ClickDungeon()
    {
        PlayMenuSound();
        Main.m_Stage?.SetEliteNormalDungeon(false);
        Main.m_Stage?.SetEliteDungeon(false);
        if (Main.m_UserData?.m_UserInfo is { } user)
        {
            user.m_iMaxClearStageIndex = user.m_iMaxClearNormalStageIndex;
        }

        OpenWorldMap();
    }

    /// <summary>The campaign map in elite difficulty, once every normal stage is cleared.</summary>
    public void ClickEliteDungeon()
    {
        if (Main.m_UserData?.m_UserInfo is not { } user || user.m_iMaxClearNormalStageIndex < LastNormalStage)
        {
            FloatingNotice.Post(EliteLockedNotice);
            return;
        }

        PlayMenuSound();
        Main.m_Stage?.SetEliteNormalDungeon(true);
        user.m_iMaxClearStageIndex = user.m_iMaxClearEliteStageIndex;
        OpenWorldMap();
    }

    /// <summary>Asks to enter the stage after the last one cleared in the difficulty chosen last.</summary>
    public void ClickDungeonShortcut()
    {
        PlayMenuSound();
        var user = Main.m_UserData?.m_UserInfo;
        if (user is null || Main.m_GameTableManager?.Find_SST_Table(user.m_iMaxClearStageIndex + 1) is not { } stage || Main.m_MessageBoxManager is not { } box)
        {
            return;
        }

        box.m_EnterSST = stage;
        box.Add_Message(GameMessageType.EnterStage, FloatingNotice.Text(275, stage.m_NeedTicketCnt, stage.m_StageName));
    }

    /// <summary>Slides the two game-services sub-buttons out or back in.</summary>
    public void ClickGameServicesBtn()
    {
        m_isLobbyGameServicesSubBtnShow = !m_isLobbyGameServicesSubBtnShow;
        ShowLobbyLeftTimePanel(m_isLobbyGameServicesSubBtnShow);
    }

    public void ShowLobbyLeftTimePanel(bool _isShow)
    {
        if (_isShow)
        {
            m_GameServicesAchBtn?.SetActive(true);
            m_GameServicesRankingBtn?.SetActive(true);
            Slide(m_GameServicesAchBtn, 65f, hideAtEnd: false);
            Slide(m_GameServicesRankingBtn, 130f, hideAtEnd: false);
        }
        else
        {
            // Both land in the same frame; hiding at the first landing would pause the other short of 0.
            Slide(m_GameServicesAchBtn, 0f, hideAtEnd: false);
            Slide(m_GameServicesRankingBtn, 0f, hideAtEnd: true);
        }
    }

    public void HideGameServicesBtn()
    {
        m_GameServicesAchBtn?.SetActive(false);
        m_GameServicesRankingBtn?.SetActive(false);
    }

    /// <summary>The achievements screen when signed in; otherwise a sign-in whose outcome shows nothing.</summary>
    public void ClickGameServicesAchievementBtn() => ShowGameServicesScreen(static s => s.ShowAchievements());

    public void ClickGameServicesRankingBtn() => ShowGameServicesScreen(static s => s.ShowLeaderboards());

    protected override void OnInitGUI()
    {
        foreach (var (id, handler) in ButtonHandlers)
        {
            UI_IDManager.SetButtonEvent(id, this, handler);
        }

        for (var i = 0; i < m_Brids.Length; i++)
        {
            m_Brids[i] = Find<SceneObject>(6130 + i);
        }

        m_ExpCharSlot = Find<InnCharListSlot>(6151);
        m_CurHeroCntLabel = Find<Label>(6142);
        m_UserNickNameLabel = Find<Label>(6152);
        m_ClanNameLabel = Find<Label>(6153);
        m_UserExpGauge = Find<Slider>(6154);
        m_BattleRatingLabel = Find<Label>(6156);
        m_BoxGauge = Find<Slider>(6158);
        m_FaceBookRubyEventBtn = Find<SceneObject>(6159);
        m_GiftGaugeValueLabel = Find<Label>(6160);
        m_GiftGaugeOnOffToggle = Find<Toggle>(6161);
        OptionalWidgets.SetText(m_CurHeroCntLabel, "0/0");
        OptionalWidgets.SetText(m_UserNickNameLabel, string.Empty);
        OptionalWidgets.SetText(m_ClanNameLabel, string.Empty);
        OptionalWidgets.SetGauge(m_UserExpGauge, 0f);
        m_CurCharSlot = PartyCells.Find(6170);
        for (var i = 0; i < m_CurCharSlot.Length; i++)
        {
            if (m_CurCharSlot[i] is { } cell)
            {
                cell.m_CharSlotIndex = i;
                cell.SetOpenType(InnCharListSlotOpenType.Lobby);
            }
        }

        m_LobbyPrincessCostumInfo = Find<LobbyPrincessCostumInfo>(6155);
        m_GoldPanel = Find<SceneObject>(6180);
        m_LobbyPetCostumInfo = Find<LobbyPetCostumInfo>(6193);
        m_GameServicesAchBtn = Find<SceneObject>(6185);
        m_GameServicesRankingBtn = Find<SceneObject>(6186);
        ShowLobbyLeftTimePanel(false);
        m_TimeTicketLeftTimeLabel = Find<Label>(6196);
        m_EventTimeRoot = Find<SceneObject>(6197);
    }

    /// <summary>The countdown runs whether the window is open or not; the birds only while it is.</summary>
    protected override void OnFrame()
    {
        UpdateTimeTicketLeftTime();
        if (m_isVisible)
        {
            SetFlyBirds();
        }
    }

    private static void PlayMenuSound() => Main.m_SFXManager?.PlaySound(MenuSound, false, 1f);

    private static void Menu(Action open)
    {
        PlayMenuSound();
        open();
    }

    private void ShowGameServicesScreen(Action<Platform.Devices.GameServices> show)
    {
        var services = Engine.Devices.GameServices;
        if (services.IsSignedIn)
        {
            show(services);
        }
        else
        {
            services.SignIn(null);
        }
    }

    private void OpenWorldMap()
    {
        Main.m_WorldMapWindow?.OpenWindow();
        StartRoutine(REQ_GetServerTime());
    }

    private void Slide(SceneObject? button, float x, bool hideAtEnd)
    {
        if (button is null)
        {
            return;
        }

        // A slide still pending on a hidden button would finish on showing and hide both again.
        Engine.Tweens.StopAll(button);
        var tween = Engine.Tweens.MoveX(button, x, SubButtonSeconds).SetEase(Ease.InQuart);
        if (hideAtEnd)
        {
            tween.OnComplete(this, nameof(HideGameServicesBtn));
        }
    }
}
