/*
 * Checks how the reward texts stack, rise, fade and are reused, with time advanced by
 * MessageScene.Seconds. A new text takes the first slot whose entry in m_fDamageSpaceCoolTime has
 * run out, slot 0 lying at Y 0 and the following ones 40 lower each, and blocks it for 3 seconds.
 * The text object stays in use a little longer than that, so a slot and its object become free at
 * different times.
 */
namespace Client.Tests.Ui.Messages;

using Client.Data;

[Collection("Client")]
public sealed class RewardTextTests : IDisposable
{
    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Texts_started_together_take_the_slots_from_the_top_and_rise_100_units_in_a_second()
    {
        for (var i = 1; i <= 5; i++)
        {
            _scene.Texts.AddGold(i);
        }

        var texts = _scene.Texts.m_RewardTextList;
        Assert.Equal(["Gold +1", "Gold +2", "Gold +3", "Gold +4", "Gold +5"], _scene.FloatingTexts());
        Assert.Equal([0f, -40f, -80f, -120f, -160f], texts.Select(t => t.SceneObject.LocalPosition.Y));
        Assert.All(texts, t => Assert.True(t.SceneObject.ActiveInHierarchy && t.m_MainPanel!.Alpha == 1f));

        _scene.Seconds(1);
        // Each text has risen 100 from its own slot: 0 became 100 and -160 became -60.
        Assert.Equal([100f, 60f, 20f, -20f, -60f], texts.Select(t => t.SceneObject.LocalPosition.Y));
        _scene.Seconds(1.9);
        Assert.All(texts, t => Assert.True(t.m_Enable));
        // The texts were still enabled at 2.9 seconds; this brings them to 3.6, past the end of
        // the fade.
        _scene.Seconds(0.7);
        Assert.All(texts, t => Assert.False(t.m_Enable || t.SceneObject.ActiveSelf));
        Assert.Equal(400f, texts[0].SceneObject.LocalPosition.Y);
    }

    [Fact]
    public void With_every_slot_blocked_a_new_text_overlaps_at_slot_0()
    {
        // A positive cool time blocks a slot. Slot 0 gets a different value so that the last
        // assertion can show that overlapping does not restart its block.
        Array.Fill(_scene.Texts.m_fDamageSpaceCoolTime, 2f);
        _scene.Texts.m_fDamageSpaceCoolTime[0] = 0.5f;

        _scene.Texts.AddRewardText("crowded");

        Assert.Equal(0f, _scene.Texts.m_RewardTextList.Single().SceneObject.LocalPosition.Y);
        Assert.Equal(0.5f, _scene.Texts.m_fDamageSpaceCoolTime[0]);
    }

    [Fact]
    public void A_text_is_reused_only_once_it_has_faded_and_its_slot_frees_after_3_seconds()
    {
        _scene.Texts.AddRewardText("first");
        var first = _scene.Texts.m_RewardTextList.Single();

        _scene.Seconds(3.2);
        // At 3.2 seconds slot 0 is free but the first text has not faded, so this one needs a new
        // object in that slot.
        _scene.Texts.AddRewardText("second");
        Assert.Equal(2, _scene.Texts.m_RewardTextList.Count);
        var second = _scene.Texts.m_RewardTextList[1];
        Assert.Equal(0f, second.SceneObject.LocalPosition.Y);
        Assert.True(first.m_Enable);

        _scene.Seconds(0.4);
        Assert.False(first.m_Enable);
        // At 3.6 seconds the first object can be reused, yet the second text, 0.4 seconds old,
        // still blocks slot 0, so the object moves to slot 1 at -40.
        _scene.Texts.AddRewardText("third");
        Assert.Equal(2, _scene.Texts.m_RewardTextList.Count);
        Assert.Equal("third", first.m_MessageLabel!.PlainText);
        Assert.Equal(-40f, first.SceneObject.LocalPosition.Y);
        Assert.Equal(1f, first.m_MainPanel!.Alpha);
    }

    [Fact]
    public void Gains_below_one_and_unknown_or_zero_items_show_nothing_and_a_lost_item_shows()
    {
        _scene.Tables.m_MIT = [new MaterialItemTable { m_iIndex = 7, m_Grade = 3, m_ItemName = ["돌", "Stone", "石", ""] }];
        var texts = _scene.Texts;
        texts.AddExp(0);
        texts.AddRuby(-5);
        texts.AddMITItem(7, 0);
        texts.AddMITItem(8, 2);
        Assert.Empty(texts.m_RewardTextList);

        // The plus sign is fixed text, so a count of -2 reads "+-2".
        texts.AddMITItem(7, -2);
        texts.AddMITItem(7, 4);
        texts.AddExp(12);
        texts.AddTicket(1);
        texts.AddEnchantStoneChest(2);
        texts.AddMedal(3);
        texts.AddPWChest(4);
        texts.AddRuby(5);
        Assert.Equal(
            ["[Grade 3] Stone +-2", "[Grade 3] Stone +4", "EXP +12", "Tickets +1", "Enchant stone chests +2", "Medals +3", "Password chests +4", "Rubies +5"],
            _scene.FloatingTexts());
    }
}
