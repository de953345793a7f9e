/*
 * Builds an InGameSkillBtn by hand on a scene object, with its own button and an inactive effect
 * child, and steps it through its states. One test runs frames to follow the first restore to
 * ENABLE and then clicks; the other skips the restore and checks the gold condition of a MYUNIT
 * click on both sides of the price.
 */
using Platform.Ui;

namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Data;

/// <summary>The second kind of battle button, which no window carries: its restore cycle and the unit call's gold test.</summary>
[Collection("Client")]
public sealed class InGameSkillBtnTests : IDisposable
{
    private readonly BattleWindowScene _s = new();
    private readonly InGameSkillBtn _btn;

    public InGameSkillBtnTests()
    {
        var obj = _s.Engine.Scene.CreateObject("SkillBtn");
        _btn = obj.AddComponent<InGameSkillBtn>();
        _btn.m_Btn = obj.AddComponent<Button>();
        _btn.m_RestoreEffect = _s.Engine.Scene.CreateObject("Effect", obj, active: false);
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_button_without_restore_time_restores_once_its_effect_ends_and_a_one_time_button_never_again()
    {
        _btn.Init(0f, InGameSkillType.ICE, _isOneTime: true);
        Assert.False(_btn.m_Btn!.IsEnabled);

        _s.Client.Frames();
        Assert.Equal(InGameSkillBtnState.RESTORECOMPLETE, _btn.m_CurState);
        // The 0 given to Init has become 999999. With 0 kept, the restore after the click would be
        // over as quickly as the first one.
        Assert.Equal(999999f, _btn.m_RestoreTime);
        _btn.m_RestoreEffect!.SetActive(false); // the effect switches itself off
        _s.Client.Frames();
        Assert.Equal(InGameSkillBtnState.ENABLE, _btn.m_CurState);
        Assert.True(_btn.m_Btn.IsEnabled);

        _btn.ClickBtn();
        _s.Client.Seconds(5);
        Assert.Equal(InGameSkillBtnState.RESTORE, _btn.m_CurState); // the restore time is never counted down
    }

    [Theory]
    [InlineData(499, InGameSkillBtnState.ENABLE)]
    [InlineData(500, InGameSkillBtnState.RESTORE)]
    public void A_unit_call_needs_the_battles_gold_to_cover_its_price_and_spends_none(long gold, InGameSkillBtnState after)
    {
        _btn.SetBoss(new BossTable { Bossindex = 7, m_CallPrice = 500 });
        _btn.Init(0f, InGameSkillType.MYUNIT, _isOneTime: false);
        // Sets the state directly, so that the click is judged by the gold and not by an
        // unfinished restore.
        _btn.SetState(InGameSkillBtnState.ENABLE);
        _s.User.m_InGameTotalGoldController.SetValue(gold);

        _btn.ClickBtn();

        // With a price of 500, 499 leaves the button in ENABLE and 500 is enough to move it to
        // RESTORE.
        Assert.Equal(after, _btn.m_CurState);
        Assert.Equal(gold, _s.User.m_InGameTotalGoldController.GetValue());
    }
}
