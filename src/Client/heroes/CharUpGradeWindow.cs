using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Lobby.Inn;
using Client.Net;
using Client.Ui;

/// <summary>
/// The grade upgrade of a hero: one hero of the same grade at that grade's top level and the gold of that level's
/// start, or jewels by the target's grade without a resource.
/// </summary>
public class CharUpGradeWindow : HeroUpgradeWindow, IHeroWindow
{
    private const int JewelPriceID = 35, JewelButtonID = 36;

    // Jewels by the target's grade 1 to 9.
    private static readonly int[] JewelPrices = [50, 100, 200, 600, 1200, 2400, 5000, 9000, 18000];

    [Widget(JewelButtonID, FromBase = true)]
    public Button? m_RubyEnchantButton;
    [Widget(JewelPriceID, FromBase = true)]
    public Label? m_RubyEnchantRubyCntLabel;
    public long m_iUpgradePrice;

    protected override int MainPanelID => 3000;

    protected override int ResourceSlotCount => 1;

    protected override InnCharListSlotOpenType CandidateType => InnCharListSlotOpenType.UpGradeResourceList;

    protected override InnCharListSlotOpenType ResourceType => InnCharListSlotOpenType.UpgradeResource;

    /// <summary>The jewels that raise a hero of that grade; 0 outside grades 1 to 9.</summary>
    public static int JewelPrice(int grade) => grade is >= 1 and <= 9 ? JewelPrices[grade - 1] : 0;

    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        OpenOn(_pTargetCharInvenData);
        m_iUpgradePrice = 0;
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.GRADEUP, false);
    }

    /// <summary>Same grade as the target, at that grade's top level.</summary>
    public override bool isMatchingChar(CharInvenData _pCharInvenData) =>
        m_TargetCharInvenData is { } target
        && _pCharInvenData.m_CurGrade == target.m_CurGrade
        && (Main.m_CharacterManager?.GetLevel(_pCharInvenData.m_CurExp) ?? 0) >= target.m_CurGrade * 100;

    public override void UpdateResourceCharList()
    {
        m_iUpgradePrice = 0;
        DrawResourceCells();
        var chosen = m_ResourceCharList.Count > 0;
        if (chosen && Main.m_GameTableManager?.Find_LVT_Table(m_ResourceCharList[0].m_CurGrade * 100) is { } row)
        {
            m_iUpgradePrice = row.m_iMinExp;
        }

        m_AfterCharSlot?.UpdateGrade(chosen ? 1 : 0);
        SetPrice(m_EnchantPriceLabel, m_iUpgradePrice);
        SetButton(m_EnchantButton, chosen);
        var jewels = JewelPrice(m_TargetCharInvenData?.m_CurGrade ?? 0);
        OptionalWidgets.SetText(m_RubyEnchantRubyCntLabel, jewels.ToString(CultureInfo.InvariantCulture));
        SetButton(m_RubyEnchantButton, HasJewels(jewels));
    }

    public void ClickEnchantBtn()
    {
        if (HasGold(m_iUpgradePrice))
        {
            StartRoutine(nameof(REQ_UpGradeChar));
        }
        else
        {
            FloatingNotice.PostText(125);
        }
    }

    /// <summary>Asks before spending jewels.</summary>
    [Button(JewelButtonID, FromBase = true)]
    public void ClickRubyEnchantBtn() => Main.m_MessageBoxManager?.Add_Message(GameMessageType.RubyUpGradeChar, ErrorList.GetErrorText(380));

    /// <summary>The jewel-paid variant, confirmed in the message box: starts its request (the jewels are not tested again).</summary>
    public void ClickRubyEnchantBtn2() => StartRoutine(nameof(REQ_RubyUpGradeChar));

    public IEnumerator REQ_UpGradeChar() => Request("upgradechar", withResource: true);

    public IEnumerator REQ_RubyUpGradeChar() => Request("rubyupgradechar", withResource: false);

    public string RES_UpGradeChar(string _Result, string _text) => Apply(_Result, _text, spentHero: true);

    public string RES_RubyUpGradeChar(string _Result, string _text) => Apply(_Result, _text, spentHero: false);

    private IEnumerator Request(string command, bool withResource) =>
        TargetRequest(command, withResource, sent: () => CountAchievement(25, 1));

    private string Apply(string _Result, string _text, bool spentHero)
    {
        if (!ReplyReader.TryReadFirst(_Result, _text, static (rows, i) => (Unique: rows.Int(i, 1), Grade: rows.Int(i, 2), Total: rows.Long(i, 3)), out var row))
        {
            return _Result;
        }

        if (spentHero)
        {
            Main.m_CharacterManager?.RemoveResourceChar(GetResourceCharUniqueIndexString());
        }

        SetPaidTotal(spentHero, row.Total);
        Main.m_CharacterManager?.UpdateGradeInvenChar(row.Unique, row.Grade);
        AfterHeroReply(row.Unique, openCard: true, refillPanel: true);
        CloseWindow();
        return _Result;
    }
}
