using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Boards;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The comment board of one hero, rune or special weapon. All enchant levels of a rune, and all of a weapon
/// category, share the board of their level-0 row; a subject without one has no board.
/// </summary>
public class CharNoticeWindow : NoticeBoardWindow, IHeroWindow
{
    public const int KindHero = 0;
    public const int KindRune = 1;
    public const int KindWeapon = 2;

    private static readonly string[] ClassIcons = ["card_job_knight", "card_job_archer", "card_job_wizard", "card_job_healer"];

    /// <summary>Board kind: 0 hero, 1 rune, 2 special weapon.</summary>
    public int m_NoticeType;

    /// <summary>The board's key: the hero's table index, or the level-0 row of the rune or weapon.</summary>
    public int m_CharIndex;

    public CharInvenData? m_pCharInvenData;

    /// <summary>The rune or weapon whose board is shown.</summary>
    public RuneTable? m_pRNT;
    public SpecialWeaponTable? m_pSWT;

    [Widget(13619)]
    public Label? m_Title;
    [Widget(13611)]
    public InnCharListSlot? m_InnCharListSlot;
    [Widget(13612)]
    public Sprite? m_StarSprite;
    [Widget(13613)]
    public Label? m_CharNameLabel;
    [Widget(13614)]
    public Sprite? m_ArmyTypeIcon;
    [Widget(13617)]
    public RuneSlot? m_RuneSlot;
    [Widget(13618)]
    public SpecialWeaponSlot? m_SpecialWeaponSlot;

    public CharNoticeLine? m_RecomCharNoticeLine => LikedLine;

    public List<CharNoticeData> m_CharNoticeDataList => Notices;

    protected override int MainPanelID => 13600;

    protected override string GetCommand => "getcharnotice";

    protected override string LikeCommand => "charnoticerecom";

    protected override (int NoticeType, int CharIndex) Subject => (m_NoticeType, m_CharIndex);

    /// <summary>Opens the board of a hero: emptied, its first page asked for, shown.</summary>
    public void OpenWindow(CharInvenData pCharInvenData)
    {
        m_pCharInvenData = pCharInvenData;
        Open(KindHero, pCharInvenData.pCHT?.m_Index ?? pCharInvenData.m_CharIndex);
    }

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        var level0 = Main.m_GameTableManager?.Find_NextEnchat_RNT_Table(_pRNT.RuneEffects, _pRNT.RuneGrade, 0);
        Open(KindRune, level0?.m_iIndex, "rune " + _pRNT.m_iIndex);
    }

    public void OpenWindow(SpecialWeaponTable _pSWT)
    {
        m_pSWT = _pSWT;
        var level0 = Main.m_GameTableManager?.Find_NextEnchat_SWT_Table(_pSWT.m_iCategory, 0);
        Open(KindWeapon, level0?.m_iIndex, "weapon " + _pSWT.m_iIndex);
    }

    /// <summary>Asks the shared layer for the next page of the board.</summary>
    public IEnumerator REQ_getcharnotice() => RequestPage();

    public void ClickRecom(CharNoticeLine line) => Like(line);

    public IEnumerator REQ_charnoticerecom() => LikeRequest();

    /// <summary>The field's submit: the list is emptied first, also when the post is then refused.</summary>
    public void OnSummit()
    {
        Clear();
        ClickSendMessageBtn();
    }

    /// <summary>Posts the field's comment when the posting rule allows it, and empties the field.</summary>
    public void ClickSendMessageBtn()
    {
        var text = m_NoticeInput?.Text ?? string.Empty;
        if (!NoticePostRule.Allows(text))
        {
            return;
        }

        m_NoticeInput?.SetText(string.Empty, notify: false);
        StartRoutine(REQ_addcharnotice(text));
    }

    public IEnumerator REQ_addcharnotice(string _Message) =>
        RequestRoad.Run(
            RequestRoad.Create("addcharnotice", RequestLayer.FiveWin)
                .Add("NoticeType", m_NoticeType)
                .Add("CharIndex", m_CharIndex)
                .Add("UserNickName", Main.m_UserData?.m_UserInfo.m_NickName ?? string.Empty)
                .Add("BattleRating", (Main.m_UserData?.m_UserInfo.m_BattleRating ?? 0).ToString(CultureInfo.InvariantCulture))
                .Add("Message", _Message)
                .Add("ServerIndex", ServerIndex),
            RequestPolicy.Waiting);

    public string RES_getcharnotice(string _Result, string _text) => ReadPage(_Result, _text);

    /// <summary>"1": the board turns to the latest comments, where the new one comes first.</summary>
    public string RES_addcharnotice(string _Result, string _text)
    {
        if (ReplyReader.Succeeded(_Result))
        {
            ClickSortTypeLatest();
        }

        return _Result;
    }

    public string RES_charnoticerecom(string _Result, string _text) => ReadLike(_Result, _text);

    /// <summary>The header of the board's kind, then the list.</summary>
    public override void UpdateWindow()
    {
        switch (m_NoticeType)
        {
            case KindHero:
                UpdateCharInfo();
                break;
            case KindRune:
                UpdateRuneInfo();
                break;
            default:
                UpdateWeaponInfo();
                break;
        }

        base.UpdateWindow();
    }

    public void UpdateCharInfo()
    {
        ShowHeader(20416, hero: true, rune: false, weapon: false);
        var hero = m_pCharInvenData;
        OptionalWidgets.SetText(m_CharNameLabel, hero?.pCHT?.m_CharName[TableLanguage.Current] ?? string.Empty);
        m_InnCharListSlot?.SetData(hero);
        if (hero is null)
        {
            return;
        }

        OptionalWidgets.SetSprite(m_StarSprite, string.Format(CultureInfo.InvariantCulture, "ui_star{0:00}", hero.m_CurGrade));
        if (hero.pCHT is { } row && (uint)row.m_ArmyType < ClassIcons.Length)
        {
            OptionalWidgets.SetSprite(m_ArmyTypeIcon, ClassIcons[row.m_ArmyType]);
        }
    }

    public void UpdateRuneInfo()
    {
        ShowHeader(20415, hero: false, rune: true, weapon: false);
        OptionalWidgets.SetText(m_CharNameLabel, m_pRNT is { } rune ? CommonFuctions.GetRuneFullName(rune) : string.Empty);
        m_RuneSlot?.SetData(m_pRNT);
    }

    public void UpdateWeaponInfo()
    {
        ShowHeader(20414, hero: false, rune: false, weapon: true);
        OptionalWidgets.SetText(m_CharNameLabel, m_pSWT is { } weapon ? SpecialWeaponSlot.WeaponName(weapon) : string.Empty);
        m_SpecialWeaponSlot?.SetData(m_pSWT);
    }

    protected override IEnumerator LikeRoutine() => REQ_charnoticerecom();

    protected override CharNoticeData ReadRow(ReplyRows rows, int row) => CharNoticeData.Read(rows, row);

    protected override ItemCellData Cell(CharNoticeData data, int index) => new() { m_Index = index, m_pCharNoticeData = data };

    protected override void OnInitGUI()
    {
        base.OnInitGUI();
        m_NoticeInput?.SubmitBindings.Add(new ClickBinding(this, nameof(OnSummit)));
    }

    private void Open(int noticeType, int? charIndex, string subject = "")
    {
        if (charIndex is not { } index)
        {
            Log.Warning("Comment board: " + subject + " has no level-0 row, so it has no board.");
            return;
        }

        m_NoticeType = noticeType;
        m_CharIndex = index;
        OpenBoard();
    }

    private void ShowHeader(int title, bool hero, bool rune, bool weapon)
    {
        OptionalWidgets.SetText(m_Title, ErrorList.GetErrorText(title));
        m_StarSprite?.SceneObject.SetActive(hero);
        m_InnCharListSlot?.SceneObject.SetActive(hero);
        m_ArmyTypeIcon?.SceneObject.SetActive(hero);
        m_RuneSlot?.SceneObject.SetActive(rune);
        m_SpecialWeaponSlot?.SceneObject.SetActive(weapon);
    }
}
