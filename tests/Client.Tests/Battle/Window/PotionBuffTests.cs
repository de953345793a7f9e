/*
 * Sets buff times on UsePotionWindow and checks which buffs run, which slot shows them and what
 * the labels say. m_BuffTime counts seconds already used out of 1800, so it grows towards the end
 * of a buff. A tick adds the time since m_LastCheckTime, which is why the tests set that field
 * before they tick.
 */
namespace Client.Tests.Battle.Window;

using Client.Stage;

/// <summary>The potion buff strip: the one-second tick on wall-clock time, the slots filled in list order.</summary>
[Collection("Client")]
public sealed class PotionBuffTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 1, 2, 3, 4, 5);

    private readonly BattleWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    private UsePotionWindow Potions => Main.m_UsePotionWindow!;

    [Fact]
    public void A_buff_1799_5_s_old_runs_with_a_second_left_and_the_next_tick_ends_it()
    {
        // An equal last check time makes the first tick add nothing, so 1799.5 stays below 1800;
        // one second later it is 1800.5 and the buff ends.
        Potions.m_LastCheckTime = Now;
        Potions.m_BuffList[0].m_BuffTime = 1799.5;

        Potions.Tick(Now);
        Assert.True(Potions.m_BuffList[0].m_isActive);
        Assert.True(Potions.m_StageBuffSlot[0]!.m_Root!.ActiveSelf);
        // Half a second is left, and a begun second is shown as a whole one.
        Assert.Equal("00 : 00 : 01", Potions.m_StageBuffSlot[0]!.m_LeftTimeLabel!.Text);

        Potions.Tick(Now.AddSeconds(1));
        Assert.False(Potions.GetPotionState(105));
        Assert.False(Potions.m_StageBuffSlot[0]!.m_Root!.ActiveSelf);
    }

    [Fact]
    public void Running_buffs_fill_the_slots_from_the_left_in_list_order()
    {
        Potions.m_LastCheckTime = Now;
        Potions.m_BuffList[3].m_BuffTime = 10; // 122
        Potions.m_BuffList[2].m_BuffTime = 20; // 107

        Potions.Tick(Now);

        Assert.Equal("Item_Potion_107", Potions.m_StageBuffSlot[0]!.m_BuffImageSprite!.SpriteName);
        Assert.Equal("Item_Potion_122", Potions.m_StageBuffSlot[1]!.m_BuffImageSprite!.SpriteName);
        // 1800 less the 10 seconds used is 1790, which is 29 minutes and 50 seconds.
        Assert.Equal("00 : 29 : 50", Potions.m_StageBuffSlot[1]!.m_LeftTimeLabel!.Text);
        Assert.False(Potions.m_StageBuffSlot[2]!.m_Root!.ActiveSelf);
        Assert.True(Potions.GetPotionState(UsePotionWindow.AttackPotion));
        Assert.False(Potions.GetPotionState(UsePotionWindow.CriticalPotion));
    }

    [Fact]
    public void A_paused_battle_freezes_the_labels_and_the_next_tick_adds_the_whole_pause()
    {
        _s.Open(StageType.Normal);
        Potions.OpenBuffWindow();
        Potions.m_LastCheckTime = _s.Engine.Clock.LocalNow;
        Potions.m_BuffList[3].m_BuffTime = 100;
        _s.Client.Seconds(1.1);
        var label = Potions.m_StageBuffSlot[0]!.m_LeftTimeLabel!;
        var shown = label.Text;

        _s.Pause.OpenWindow();
        _s.Client.Seconds(10);
        Assert.Equal(shown, label.Text);

        _s.Pause.ClickContinue();
        _s.Client.Seconds(1.1);
        // 100 plus 1.1, 10 and 1.1 seconds is about 112; without the pause it would be near 102.
        Assert.InRange(Potions.m_BuffList[3].m_BuffTime, 111, 113);
        Assert.NotEqual(shown, label.Text);
    }

    [Fact]
    public void A_login_list_shorter_than_five_leaves_the_missing_buffs_not_running()
    {
        // The login list has three entries, so this 600 must not survive: a buff the list leaves
        // out counts as ended, like the two at 1800.
        Potions.m_BuffList[4].m_BuffTime = 600;
        Potions.SetServerBuffTimeData("10,1800,1800");
        Potions.m_LastCheckTime = Now;

        Potions.Tick(Now.AddSeconds(1));

        Assert.Equal([true, false, false, false, false], Potions.m_BuffList.Select(b => b.m_isActive));
    }
}
