/*
 * Presses the hero card's action buttons and compares the boxes, notices and window states that
 * follow with fixed texts. xUnit builds a new instance, and with it a new HeroScene, for each test
 * case and disposes it afterwards, so a test sets up its own pieces, wallet and account. Those
 * values go in first, then the card is opened on a hero, then a handler on the panel or the card
 * is called; where a question box must be confirmed, Yes answers it. The shared collection keeps
 * these tests from running in parallel with others in it that use Main's static members.
 */
namespace Client.Tests.Heroes.Cards;

using Client.Heroes;
using Client.Ui;

[Collection("Client")]
public sealed class ActionsTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A feather gives 300 experience and costs 3000 gold. A gap of 1000 takes 1000 / 300 + 1 = 4
    /// feathers, hence 1200 experience and 12000 gold, while a gap of 0 still asks for one. The
    /// last row is a single gold short of that price.
    /// </summary>
    public static TheoryData<int, int, long, string> Feathers => new()
    {
        // experience below the grade's cap, feathers owned, gold -> the box or the notice
        { 1000, 10, 1_000_000, "Gain 1200 experience for 4 black feathers and 12000 gold?" },
        { 1000, 2, 1_000_000, "Gain 600 experience for 2 black feathers and 6000 gold?" },
        { 0, 10, 1_000_000, "Gain 300 experience for 1 black feathers and 3000 gold?" },
        { 1000, 0, 1_000_000, "notice: You have no black feathers." },
        { 1000, 10, 11_999, "notice: Not enough gold." },
    };

    [Theory]
    [MemberData(nameof(Feathers))]
    public void Black_feathers_fill_the_gap_to_the_grades_cap_with_one_more_at_most_the_feathers_owned(int belowCap, int owned, long gold, string expected)
    {
        var hero = _s.Hero(1, 7, grade: 3);
        // The experience is set relative to the grade 3 cap, so the expected numbers do not depend
        // on what the experience table holds.
        hero.m_CurExp = _s.Roster.GetThisGardeMaxExp(3) - belowCap;
        _s.Tables.Find_SUT_Table(4)!.m_CurCnt = owned;
        _s.User.m_GoldController.SetValue(gold);
        _s.Open(hero);

        _s.Panel.ClickEnchantBlackFeatherBtn();

        // The prefix in the expected text selects the outcome: a refusal must leave no box behind,
        // an offer must leave exactly one.
        if (expected.StartsWith("notice: ", StringComparison.Ordinal))
        {
            Assert.Empty(_s.Boxes);
            Assert.Equal(expected["notice: ".Length..], _s.Notices[^1]);
            return;
        }

        var box = Assert.Single(_s.Boxes);
        Assert.Equal((GameMessageType.BlackFeatherLevelUp, expected), (box.WindowType, box.exp));
        Assert.Equal((7, Math.Min(owned, (belowCap / 300) + 1)), (box.m_Operands.BFTargetUniqueIndex, box.m_Operands.BFNeedBlackFeatherCnt));
    }

    /// <summary>
    /// Kind 20 at grade 8 pays with kind 18's pieces and needs 20 instead of 10. With one piece too
    /// few the question offers jewels at 500 for each needed piece, 10 x 500 = 5000 or 20 x 500 =
    /// 10000, with no discount for the 9 or 19 already owned.
    /// </summary>
    [Theory]
    [InlineData(18, 10, 18, 10, "세렌 의 패시브를 초기화 하시겠습니까?")]
    [InlineData(18, 9, 18, 10, "조각이 부족합니다. 루비 5000개로 리셋하시겠습니까?")]
    [InlineData(20, 20, 18, 20, "각성한 세렌 의 패시브를 초기화 하시겠습니까?")]
    [InlineData(20, 19, 18, 20, "조각이 부족합니다. 루비 10000개로 리셋하시겠습니까?")]
    public void A_passive_reroll_is_paid_with_the_grade_7_kinds_pieces_or_with_jewels_when_they_are_short(int kind, int pieces, int payer, int need, string question)
    {
        // The expected questions are the texts at language index 0, so the language has to be
        // chosen before the press builds them.
        _s.User.m_SelectedLanguageIndex = 0;
        _s.Tables.Find_CHT_Table(18)!.m_CharCardCnt = pieces;
        _s.Open(_s.Hero(kind, 8, grade: kind == 20 ? 8 : 7));

        _s.Panel.ClickResetPassiveBtn();

        Assert.Equal(question, Assert.Single(_s.Boxes).exp);
        Assert.Equal((payer, need), (_s.Panel.m_iCharCardIndex, _s.Panel.m_iNeedPieceCnt));
        // The box manager keeps the panel that asked, which ties the later answer to this hero's
        // panel.
        Assert.Same(_s.Panel, Main.m_MessageBoxManager!.m_PassiveResetCharCardInfoSlot);
    }

    [Fact]
    public void A_jewel_reroll_confirmed_with_too_few_jewels_gives_a_notice_and_sends_nothing()
    {
        _s.Tables.Find_CHT_Table(18)!.m_CharCardCnt = 9;
        // One jewel below the price of 5000. The question still opens, and the refusal comes only
        // after the confirmation.
        _s.User.m_JewelController.SetValue(4999);
        _s.Open(_s.Hero(18, 8, grade: 7));
        _s.Panel.ClickResetPassiveBtn();

        _s.Yes();

        Assert.Equal("Not enough rubies.", _s.Notices[^1]);
        Assert.False(_s.Client.Logged("passiverubyreset"));
    }

    [Fact]
    public void At_skill_level_95_the_ten_step_is_hidden_and_a_press_on_it_reports_the_cap()
    {
        var hero = _s.Hero(1, 9);
        // 95 + 10 would pass the limit of 99 and hides the ten step, while 95 + 1 = 96 keeps the
        // single step and is the level the label previews.
        hero.m_SkillLevel = 95;
        _s.User.m_GoldController.SetValue(1_000_000);
        _s.Open(hero);

        Assert.False(_s.Client.IsVisible(9413));
        Assert.True(_s.Client.IsVisible(9412));
        Assert.Equal("Lv.96", _s.Client.Label(9411));
        // The handler is called directly because the hidden button cannot stand for a press; the
        // cap must be checked there as well.
        _s.Panel.ClickSkillLevelUp10();
        Assert.Equal("The skill cannot rise any further.", _s.Notices[^1]);

        _s.User.m_GoldController.SetValue(0);
        _s.Client.Touch(9412);
        Assert.Equal("Not enough gold.", _s.Notices[^1]);
    }

    /// <summary>
    /// The values sit on the limits: 300 is the level cap of grade 3, 10 is the top grade, and 999
    /// is one level below the enchant requirement.
    /// </summary>
    public static TheoryData<int, int, string, string> Checks => new()
    {
        // level, grade, handler -> notice
        { 300, 3, nameof(CharCardInfoSlot.ClickEnchantBtn), "The hero is at its grade's level cap. Upgrade its grade first." },
        { 1000, 10, nameof(CharCardInfoSlot.ClickUpgradeBtn), "The hero is already at the top grade." },
        { 999, 10, nameof(CharCardInfoSlot.ClickEnchantOptionBtn), "Options can be enchanted from level 1000." },
        { 999, 10, nameof(CharCardInfoSlot.ClickEnchantLevelBtn), "Heroes can be enchanted from level 1000." },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_failed_check_is_a_notice_and_the_card_stays_open(int level, int grade, string handler, string notice)
    {
        _s.Open(_s.Hero(1, 3, level, grade));

        // The handler is looked up by name, so it must stay public, without parameters and without
        // overloads for this call to work.
        typeof(CharCardInfoSlot).GetMethod(handler)!.Invoke(_s.Panel, null);

        Assert.Equal(notice, _s.Notices[^1]);
        Assert.True(_s.Card.m_isVisible);
    }

    [Fact]
    public void An_action_that_opens_another_window_closes_the_card_first()
    {
        _s.Open(_s.Hero(1, 3, 1000, 10));

        // Level 1000 passes the check that level 999 fails in the table above, so this press gets
        // as far as opening the other window.
        _s.Panel.ClickEnchantOptionBtn();

        Assert.False(_s.Card.m_isVisible);
    }

    [Fact]
    public void The_way_to_the_pieces_leads_to_the_elite_copy_of_the_areas_last_stage_once_it_is_reached()
    {
        var account = _s.User.m_UserInfo;
        _s.Open(_s.Hero(20, 3, grade: 8));
        _s.Card.ClickGoMap();
        Assert.Equal("7성만 조각이 나옵니다.", _s.Notices[^1]);

        var seren = _s.Hero(18, 4, grade: 7);
        _s.Open(seren);
        Assert.Equal(19, _s.Card.FindCharPieceFirstStage()!.m_Floor);
        // One stage short of 699, the value that opens the way below; until then the press must
        // not switch the stage to elite mode.
        account.m_iMaxClearNormalStageIndex = 698;
        _s.Card.ClickGoMap();
        Assert.Equal("일반 던전을 올 클리어 하셔야 입장 가능합니다.", _s.Notices[^1]);
        Assert.False(Main.m_Stage!.m_isEliteNormalDungeon);

        (account.m_iMaxClearNormalStageIndex, account.m_iMaxClearEliteStageIndex) = (699, 17);
        // The list is opened so that the later check can prove the press closes it together with
        // the card.
        Main.m_CharListWindow!.OpenWindow();
        _s.Card.ClickGoMap();
        Assert.StartsWith("케릭터조각이 진행하지 않은 [22ff22]`", _s.Notices[^1], StringComparison.Ordinal);
        // An elite progress of 17 is too low for the target on floor 19, so the mode switches to
        // elite and the current progress becomes 17, but no deck window opens.
        Assert.Equal((17, true, true), (account.m_iMaxClearStageIndex, Main.m_Stage.m_isEliteNormalDungeon, Main.m_Stage.m_isEliteDungeon));
        Assert.False(_s.Card.m_isVisible || Main.m_CharListWindow.m_isVisible || Main.m_DeckWindowManager!.m_isVisible);

        // With 18 cleared, floor 19 is next and can be entered, so the same press now opens the
        // deck window on it.
        account.m_iMaxClearEliteStageIndex = 18;
        _s.Open(seren);
        _s.Card.ClickGoMap();
        Assert.True(Main.m_DeckWindowManager.m_isVisible);
        Assert.Equal(19, Main.m_DeckWindowManager.m_pSST!.m_Floor);
        Assert.False(_s.Card.m_isVisible);
    }

    [Fact]
    public void Hero_from_pieces_needs_80_and_its_failure_is_an_empty_notice_while_a_failed_master_change_shows_nothing()
    {
        var row = _s.Tables.Find_CHT_Table(18)!;
        row.m_CharCardCnt = 79;
        _s.Open(_s.Hero(18, 4, grade: 7));
        _s.Card.ClickGetCharByPiece();
        Assert.Equal("조각이 부족합니다.!", _s.Notices[^1]);

        // Counted after the shortage notice, so an equal count further down proves that the two
        // failed replies in between added none.
        var notices = _s.Notices.Count;
        Assert.Equal("2", _s.Card.RES_getcardchar("2", string.Empty));
        Assert.Equal("0", _s.Card.RES_setmasterchar("0", string.Empty));
        Assert.Equal(notices, _s.Notices.Count);
        Assert.Equal("0", _s.Card.RES_getcardchar("0", string.Empty));
        Assert.Equal(string.Empty, _s.Notices[^1]);
        Assert.Equal(79, row.m_CharCardCnt);
    }
}
