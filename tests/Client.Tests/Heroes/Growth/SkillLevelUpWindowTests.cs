/*
 * Drives the princess skill window: login levels, slot labels, the upgrade request and its reply,
 * plus the skill icon of the dress screen. Levels are stored from zero in the player's data and
 * shown one higher, so a stored 3 reads Lv.4. Tests fill that array directly or through the login
 * field, and then open the window so that its slots pick up the matching table rows. Replies come
 * from scripted answers, or are handed straight to RES_PrincessSkillUpgrade.
 */
namespace Client.Tests.Heroes.Growth;

using Client.Core;
using Client.Heroes;
using global::DevServer.Game.Pets;

[Collection("Client")]
public sealed class SkillLevelUpWindowTests : GrowthTestBase
{
    private SkillLevelUpWindow Window => Scene.Princess;

    [Fact]
    public void The_login_levels_show_one_higher_and_the_top_level_has_no_upgrade()
    {
        // The stored 29 shows as level 30, the top, and so loses its upgrade button, while 12
        // shows as 13 and keeps it.
        Window.LoadPrincessSkillLevelState("3,0,12,29");
        Window.OpenWindow();
        Assert.Equal(["Lv.4 Skill0", "Lv.1 Skill1", "Lv.13 Skill2", "Lv.30 Skill3"], Window.m_SlotList.Select(s => s!.m_SkillNameLabel!.Text));
        Assert.Equal([true, true, true, false], Window.m_SlotList.Select(s => s!.m_UpgradeBtnObj!.ActiveSelf));
        Assert.Equal("4,000", Window.m_SlotList[0]!.m_PriceLabel!.Text);
        Assert.Equal("Lasts {0} s for {1}%", Window.m_SlotList[0]!.m_ExplainLabel!.Text);
        Assert.Equal(ErrorList.GetErrorText(20075), Window.m_SlotList[0]!.m_BtnLabel!.Text);
    }

    /// <summary>
    /// A short field sets only the skills it reaches, but one unreadable number drops the whole
    /// field: in the last case even the valid 5 in front is not applied.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0, 0, 0, 0 })]
    [InlineData("5", new[] { 5, 0, 0, 0 })]
    [InlineData("5,x,1,1", new[] { 0, 0, 0, 0 })]
    public void An_empty_short_or_broken_login_field_sets_only_what_it_covers(string field, int[] levels)
    {
        Window.LoadPrincessSkillLevelState(field);
        Assert.Equal(levels, Scene.User.m_PrincessSkillLevel);
    }

    [Fact]
    public void A_level_without_a_table_row_leaves_its_slot_empty_without_an_upgrade()
    {
        Scene.User.m_PrincessSkillLevel[1] = 40;
        Window.OpenWindow();
        var slot = Window.m_SlotList[1]!;
        Assert.Null(slot.m_pPST);
        Assert.Equal(string.Empty, slot.m_SkillNameLabel!.Text);
        Assert.False(slot.m_UpgradeBtnObj!.ActiveSelf);
        Assert.True(Scene.Client.Logged("no table row of level 40"));
        // The click is made on the slot itself, past the hidden button, so the slot must cope with
        // having no table row and send nothing.
        slot.ClickLevelUpBtn();
        Scene.Settle();
        Assert.Empty(Scene.Sent("princessskillupgrade"));
    }

    /// <summary>
    /// Stored level 3 costs 4,000 gold; having exactly that is enough, and one less gives text 125
    /// instead of a request.
    /// </summary>
    [Theory]
    [InlineData(4000, true)]
    [InlineData(3999, false)]
    public void A_press_with_gold_for_the_price_sends_the_skill_type(long gold, bool sent)
    {
        Scene.User.m_PrincessSkillLevel[2] = 3;
        Scene.User.m_GoldController.SetValue(gold);
        Window.OpenWindow();
        Assert.True(Scene.Client.Engine.Ui.Click(Window.m_SlotList[2]!.m_UpgradeBtnObj!));
        Scene.Settle();
        Assert.Equal(sent ? ["2"] : [], Scene.Sent("princessskillupgrade").Select(m => m["SkillType"]));
        Assert.Equal(!sent, Scene.Notices.Contains(ErrorList.GetErrorText(125)));
    }

    [Fact]
    public void A_reply_applies_its_rows_in_order_and_the_last_gold_wins()
    {
        Window.OpenWindow();
        // The first row sets skill 0 to 1 with 900 gold, the second skill 2 to 5 with 800. Both
        // levels stay, while the gold is overwritten, and the open window redraws skill 2 as Lv.6.
        Window.RES_PrincessSkillUpgrade("1", PrincessSkillCommands.Row("x", 0, 1, 900) + PrincessSkillCommands.Row("x", 2, 5, 800));
        Assert.Equal([1, 0, 5, 0], Scene.User.m_PrincessSkillLevel);
        Assert.Equal(800, Scene.User.m_GoldController.GetValue());
        Assert.Equal("Lv.6 Skill2", Window.m_SlotList[2]!.m_SkillNameLabel!.Text);
    }

    /// <summary>
    /// The last two replies start with a valid row, followed by a skill type beyond the four slots
    /// or a level that is no number. Either one voids the whole reply, first row included.
    /// </summary>
    [Theory]
    [InlineData("0", "", "fail")]
    [InlineData("2", "", "max level")]
    [InlineData("3", "", "not enough gold")]
    [InlineData("1", "x`0`1`900&x`7`5`800&", null)]
    [InlineData("1", "x`0`1`900&x`2`five`800&", null)]
    public void Refusals_are_told_in_fixed_words_and_keep_levels_and_gold(string result, string payload, string? notice)
    {
        Scene.Answer("princessskillupgrade", result, payload);
        Window.OpenWindow();
        Window.StartRoutine(Window.REQ_PrincessSkillUpgrade(0));
        Scene.Settle();
        Assert.Equal([0, 0, 0, 0], Scene.User.m_PrincessSkillLevel);
        Assert.Equal(1_000_000, Scene.User.m_GoldController.GetValue());
        if (notice is not null)
        {
            Assert.Contains(notice, Scene.Notices);
        }

        // A second request must still go out after a refusal or a broken reply.
        Window.StartRoutine(Window.REQ_PrincessSkillUpgrade(0));
        Scene.Settle();
        Assert.Equal(2, Scene.Sent("princessskillupgrade").Count);
    }

    [Fact]
    public void A_dress_screen_icon_shows_the_skill_with_its_time_and_value()
    {
        var icon = Scene.Client.Engine.Scene.CreateObject("icon").AddComponent<PrincessSkillIconInDressRoom>();
        // The icon is built by hand, so its sprite and label have to be assigned before SetData
        // writes to them.
        icon.m_SkillIconSprite = icon.SceneObject.AddComponent<Platform.Ui.Sprite>();
        icon.m_SkillEffectLabel = Scene.Client.Engine.Scene.CreateObject("effect").AddComponent<Platform.Ui.Label>();
        icon.SetData(Scene.Tables.Find_PST_Table(1, 4));
        Assert.Equal(("PSkill_1", "Lasts 2.5 s for 5%"), (icon.m_SkillIconSprite.SpriteName, icon.m_SkillEffectLabel.Text));
    }
}
