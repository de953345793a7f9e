using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Competitive.Pvp;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Social.Friends;
using Client.Stage;
using Client.Ui;

/// <summary>
/// One PvP seat card (also the player's own card): the holder, the master hero's grade and figure, the seat's
/// title and the jewels it gathered, the greeting, and the challenge and edit buttons.
/// </summary>
public class NewPVPCharSlot : Component
{
    public const int PvPMap = 15;
    public const int ChallengeTitleText = 20157;
    public const int ChallengeCaptionText = 20167;
    public const int FirstSeatTitleText = 306;

    /// <summary>One jewel for each whole 600 s since the seat changed holder.</summary>
    public const double SecondsPerJewel = 600;

    public FriendData? m_UserData;
    public CharInvenData? m_pCharInvenData;
    public int m_iSlotIndex;
    public Label? m_CharNameLabel;
    public Label? m_LevelLabel;
    public Label? m_BattleRatingLabel;
    public Sprite? m_StarSprite;
    public Label? m_LevelRange;
    public Label? m_MessageLabel;
    public Label? m_UpgradeCntLabel;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;
    public SceneObject? m_ChangeBtn;
    public Label? m_AttackBtnLabel;
    public SceneObject? m_EditBtnObj;
    public InGUICharSortingController? m_InGUICharSortingController;

    /// <summary>The jewels a seat gathered since <paramref name="changedAt"/>, at server time <paramref name="now"/>.</summary>
    public static long GatheredJewels(double now, int changedAt) => (long)((now - changedAt) / SecondsPerJewel);

    public void SetData(FriendData _UserData, CharInvenData _pCharInvenData)
    {
        m_UserData = _UserData;
        m_pCharInvenData = _pCharInvenData;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        if (m_UserData is not { } holder)
        {
            return;
        }

        var mine = IsMine;
        m_EditBtnObj?.SetActive(mine);
        OptionalWidgets.SetText(m_MessageLabel, MarkupText.Escape(holder.m_FriendMessage));
        OptionalWidgets.SetText(m_LevelLabel, MarkupText.Escape(holder.m_ClanName));
        OptionalWidgets.SetText(m_CharNameLabel, MarkupText.Escape(holder.m_UserName));
        OptionalWidgets.SetText(m_BattleRatingLabel, "BP." + CommonFuctions.DoubleToString(holder.m_MaxBattleRating));
        if (m_StarSprite is not null)
        {
            m_StarSprite.SpriteName = HeroCardCell.StarSpriteName(m_pCharInvenData?.m_CurGrade ?? 0);
        }

        m_ShowRoot?.SetActive(true);
        m_HideRoot?.SetActive(false);
        OptionalWidgets.SetText(m_UpgradeCntLabel, string.Empty);
        var jewels = GatheredJewels(Main.m_ServerTime, holder.m_LastPvPChangeTime);
        OptionalWidgets.SetText(m_LevelRange, string.Format(
            CultureInfo.InvariantCulture, "{0}[FF6783] {1:N0} Ruby[-]", ErrorList.GetErrorText(FirstSeatTitleText + m_iSlotIndex), jewels));
        m_ChangeBtn?.SetActive(Main.m_PvPWindow?.m_FindMyID() != true && !mine);
        SetCharImage();
        OptionalWidgets.SetText(m_AttackBtnLabel, ErrorList.GetErrorText(ChallengeCaptionText));
    }

    /// <summary>The master hero's figure under the figure holder; a hero without a row leaves it empty.</summary>
    public void SetCharImage() =>
        LobbyFigure.Build(m_InGUICharSortingController, m_pCharInvenData?.pCHT?.m_ModelName ?? string.Empty, null, rootMotionOff: true);

    /// <summary>The party window against this seat's holder; a seat no list has filled has no one to fight.</summary>
    public void ClickBattleBtn()
    {
        if (m_UserData is null || Main.m_DeckWindowManager is not { } deck)
        {
            return;
        }

        deck.m_pNewPVPCharSlot = this;
        deck.OpenWindow(new StageStateTable { m_UseMapIndex = PvPMap }, ErrorList.GetErrorText(ChallengeTitleText), StageType.PVP, 0);
    }

    public void ClickChar()
    {
        if (m_pCharInvenData is { } hero)
        {
            Main.m_CharCardWindow?.OpenWindow(hero, 0, 0);
        }
    }

    public void ClickMessageEdit() => Main.m_ChangePvPMessageWindow?.OpenWindow(m_iSlotIndex);

    public void CloseWindow() => LobbyFigure.Release(m_InGUICharSortingController);

    private bool IsMine => m_UserData is { } holder && !string.IsNullOrEmpty(holder.m_UserID) && holder.m_UserID == Main.m_UserData?.m_UserInfo.m_ID;
}
