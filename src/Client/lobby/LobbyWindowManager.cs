using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Lobby.Inn;
using Client.Lobby.Party;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>
/// The lobby hub between battles: the account panel, the hero count, the party over the town backdrop, the
/// princess and the pet, the currencies, the ruby gift box, the raid ticket countdown and one button for nearly
/// every feature. Everything it shows is read from the player data when it opens.
/// </summary>
// 6113, 6116, 6117, 6189 and 6190 name handlers the window does not have, so their presses do nothing.
[Button(6113, "ClickDefenseTown")]
[Button(6116, "ClickPvP")]
[Button(6117, "ClickLogbridge")]
[Button(6161, nameof(ClickRubyGiftBoxOnOffToggle))]
[Button(6189, "ClickInfinityDungeonBtn")]
[Button(6190, "ClickDayDungeonBtn")]
public partial class LobbyWindowManager : GameWindow
{
    public const int GiftBoxGaugeFull = 1000;

    /// <summary>The last normal stage; the elite map opens once it is cleared.</summary>
    public const int LastNormalStage = 699;

    public const string EliteLockedNotice = "일반 던전을 올 클리어 하셔야 입장 가능합니다.";

    private const string MenuSound = "menu_open";
    private const float SubButtonSeconds = 0.25f;

    public float m_isBirdsFlyDelay;
    [Widget(6130)]
    public SceneObject?[] m_Brids = new SceneObject?[3];
    [Widget(6151)]
    public InnCharListSlot? m_ExpCharSlot;
    [Widget(6142)]
    public Label? m_CurHeroCntLabel;
    [Widget(6152)]
    public Label? m_UserNickNameLabel;
    [Widget(6153)]
    public Label? m_ClanNameLabel;
    [Widget(6154)]
    public Slider? m_UserExpGauge;

    /// <summary>The party's battle rating.</summary>
    [Widget(6156)]
    public Label? m_BattleRatingLabel;

    /// <summary>The party positions 0 to 3.</summary>
    [Widget(6170)]
    public LobbyCharSlot?[] m_CurCharSlot = new LobbyCharSlot?[CharacterManager.PartySlotCount];
    [Widget(6155)]
    public LobbyPrincessCostumInfo? m_LobbyPrincessCostumInfo;
    [Widget(6193)]
    public LobbyPetCostumInfo? m_LobbyPetCostumInfo;

    /// <summary>The currency panel.</summary>
    [Widget(6180)]
    public SceneObject? m_GoldPanel;

    /// <summary>The ruby gift box gauge, 0 to 1, and its text.</summary>
    [Widget(6158)]
    public Slider? m_BoxGauge;

    /// <summary>The event-code button, shown until the social-page reward has been taken.</summary>
    [Widget(6159)]
    public SceneObject? m_FaceBookRubyEventBtn;
    [Widget(6160)]
    public Label? m_GiftGaugeValueLabel;
    [Widget(6161)]
    public Toggle? m_GiftGaugeOnOffToggle;
    [Widget(6197)]
    public SceneObject? m_EventTimeRoot;
    [Widget(6185)]
    public SceneObject? m_GameServicesAchBtn;
    [Widget(6186)]
    public SceneObject? m_GameServicesRankingBtn;
    public bool m_isLobbyGameServicesSubBtnShow;

    public override bool ClosedAtBattleEntry => true;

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

    [Button(6101)]
    public void ClickPortal() => Menu(() => Main.m_SummonManager?.OpenWindow());

    [Button(6102)]
    public void ClickLibrary() => Menu(() => Main.m_CollectionWindow?.OpenWindow((int)CollectionWindowOpenType.None));

    [Button(6103)]
    public void ClickINN() => Menu(() => Main.m_INNWindowManager?.OpenWindow());

    [Button(6104)]
    public void ClickMakingRoom() => Menu(() => Main.m_MakingWindow?.OpenWindow());

    [Button(6105)]
    [Button(6187)]
    public void ClickOption() => Menu(() => Main.m_OptionWindow?.OpenWindow());

    [Button(6106)]
    public void ClickFriend() => Menu(() => Main.m_FriendListWindow?.OpenWindow());

    [Button(6107)]
    public void ClickQuest() => Menu(() => Main.m_CollectionWindow?.OpenWindow((int)CollectionWindowOpenType.Trophy));

    [Button(6108)]
    public void ClickMaterialInven() => Menu(() => Main.m_MaterialInvenWindow?.OpenWindow());

    [Button(6110)]
    public void ClickRanking() => Menu(() => Main.m_ScoreWindow?.OpenWindow());

    [Button(6111)]
    public void ClickArrive() => Menu(() => Main.m_SummonManager?.ClickArriveBtn());

    [Button(6112)]
    public void ClickEqip() => Menu(() => Main.m_EquipWindow?.OpenWindow());

    [Button(6114)]
    public void ClickMail() => Menu(() => Main.m_MailBoxWindow?.OpenWindow());

    [Button(6115)]
    public void ClickShop() => Menu(() => Main.m_ShopWindow?.OpenWindow());

    [Button(6118)]
    public void ClickPasswordChest() => Menu(() => Main.m_PasswordChestWindowManager?.OpenWindow());

    [Button(6119)]
    public void ClickClan() => Menu(() => Main.m_ClanWindow?.OpenWindow());

    [Button(6194)]
    public void ClickQuest2() => Menu(() => Main.m_QuestWindow?.OpenWindow());

    [Button(6157)]
    public void ClickBoxBtn() => FloatingNotice.PostText(165);

    [Button(6159)]
    public void ClickEventBtn() => Main.m_EventCodeWindow?.OpenWindow();

    [Button(6181)]
    public void ClickLobbyChatBtn() => Main.m_ChatWindow?.OpenWindow();

    [Button(6182)]
    public void ClickFarmBtn() => Main.m_FarmWindow?.OpenWindow();

    [Button(6188)]
    public void ClickSpecialSummon() => Main.m_SpecialSummonWindow?.OpenWindow();

    [Button(6191)]
    public void ClickMakeRuneBtn() => Main.m_RuneMakeWindow?.OpenWindow();

    [Button(6192)]
    public void ClickPetBtn() => Main.m_PetWindow?.OpenWindow();

    /// <summary>The plus buttons of the currency panel.</summary>
    public void AddRubyBtn() => Main.m_ShopWindow?.OpenWindow();

    public void AddGoldBtn() => Main.m_ShopWindow?.OpenWindow();

    /// <summary>The campaign map in normal difficulty: progress shown from the last cleared normal stage.</summary>
    [Button(6109)]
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
    [Button(6195)]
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
    [Button(6183)]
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
    [Button(6184)]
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
    [Button(6185)]
    public void ClickGameServicesAchievementBtn() => ShowGameServicesScreen(static s => s.ShowAchievements());

    [Button(6186)]
    public void ClickGameServicesRankingBtn() => ShowGameServicesScreen(static s => s.ShowLeaderboards());

    protected override void OnInitGUI()
    {
        OptionalWidgets.SetText(m_CurHeroCntLabel, "0/0");
        OptionalWidgets.SetText(m_UserNickNameLabel, string.Empty);
        OptionalWidgets.SetText(m_ClanNameLabel, string.Empty);
        OptionalWidgets.SetGauge(m_UserExpGauge, 0f);
        for (var i = 0; i < m_CurCharSlot.Length; i++)
        {
            if (m_CurCharSlot[i] is { } cell)
            {
                cell.m_CharSlotIndex = i;
                cell.SetOpenType(InnCharListSlotOpenType.Lobby);
            }
        }

        ShowLobbyLeftTimePanel(false);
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
