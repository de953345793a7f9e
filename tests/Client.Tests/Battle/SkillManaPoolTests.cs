/*
 * Tests how BattleMPManager sizes, changes and refills the groups' mana and how the stage window
 * shows the player's pool. The constructor builds manager, window, bar and label in a bare scene
 * and registers the first two in Main's static fields, which Dispose clears again. A test first
 * sets up party and floor, then calls ResetGroupInfo and after it Reset, which sizes and fills the
 * pools. Pools 0 to 3 belong to the ally groups and 4 to 7 to the enemy groups; pool 0 is the
 * player's.
 */
using Platform.Ui;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>The mana pools of the groups: sizing, the clamp, regeneration and the player's bar.</summary>
[Collection("Client")]
public sealed class SkillManaPoolTests : IDisposable
{
    private readonly BattleWorld _w = new();
    private readonly BattleMPManager _mana;
    private readonly StageWindowManager _window;

    public SkillManaPoolTests()
    {
        _mana = _w.Engine.Scene.CreateObject("Mana").AddComponent<BattleMPManager>();
        _window = _w.Engine.Scene.CreateObject("Window").AddComponent<StageWindowManager>();
        _window.m_MPBar[0] = _w.Engine.Scene.CreateObject("Bar").AddComponent<Slider>();
        _window.m_MPLabel[0] = _w.Engine.Scene.CreateObject("Label").AddComponent<Label>();
        Main.m_BattleMPManager = _mana;
        Main.m_StageWindowManager = _window;
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 5 };
    }

    public void Dispose()
    {
        // Main's fields are static and outlive this test, so they are cleared before the scene
        // that owns the objects goes.
        Main.m_BattleMPManager = null;
        Main.m_StageWindowManager = null;
        _w.Dispose();
    }

    [Theory]
    [InlineData(-1, 5, 220f)]
    [InlineData(310, 5, 242f)] // a pet that adds 10 % of the base
    [InlineData(-1, Stage.TutorialFloor, 300f)]
    public void A_party_of_four_grade_three_heroes_starts_full(int pet, int floor, float expected)
    {
        FourGradeThreeHeroes();
        _w.User.iSelectedPetIndex = pet;
        _w.Room.m_CurSST = new StageStateTable { m_Floor = floor };
        _w.Battle.ResetGroupInfo();
        _mana.Reset();
        // The pet adds 10 % of 220, giving 242; the tutorial floor sets 300 instead. The default
        // below stays 220 in each case.
        Assert.Equal((expected, expected), (_mana.m_MaxMP[0], _mana.m_CurMP[0]));
        Assert.Equal(220f, _mana.m_DefaultMP[0]);
        Assert.Equal(1f, _mana.m_TimeChargeMPValue[0]);
        // The tutorial size reaches the other ally pools too, but not the enemy's.
        Assert.Equal((floor == Stage.TutorialFloor ? 300f : 100f, 100f), (_mana.m_MaxMP[1], _mana.m_MaxMP[4]));
        Assert.Equal(string.Create(null, $"{(int)expected}/{expected:F0}"), _window.m_MPLabel[0]!.Text);
    }

    [Fact]
    public void Capacity_runes_are_added_after_the_tutorial_pool()
    {
        FourGradeThreeHeroes();
        var rune = _w.Tables.m_RNT!.First(r => r!.RuneEffects == (int)RuneBuffArrayType.MPCapacity)!;
        _w.Heroes.m_MYChars[0]!.m_RuneIndexes = [rune.m_iIndex, -1, -1, -2, -2];
        _w.Room.m_CurSST = new StageStateTable { m_Floor = Stage.TutorialFloor };
        _w.Battle.ResetGroupInfo();
        _mana.Reset();
        // The rune's percentage is taken of the party's 220, not of the tutorial's 300: a value of
        // 10 would add 22.
        var bonus = rune.RuneEffectsValue * 220f / 100f;
        Assert.Equal((300f + bonus, 300f + bonus), (_mana.m_MaxMP[0], _mana.m_CurMP[0]));
    }

    [Fact]
    public void Changes_stay_within_the_pool_and_the_bar_shows_the_players_pool()
    {
        _w.Battle.ResetGroupInfo();
        _mana.Reset();
        _mana.AddMP(true, 0, -80f);
        // A cost equal to what is left (100 - 80 = 20) can still be paid.
        Assert.True(_mana.isMpEnough(true, 0, 20f));
        Assert.False(_mana.isMpEnough(true, 0, 20.5f));
        _mana.AddMP(true, 0, -30f);
        Assert.Equal(0f, _mana.m_CurMP[0]);
        _mana.AddMP(true, 0, 500f);
        Assert.Equal(100f, _mana.m_CurMP[0]);

        // Another pool changes; the bar still shows the player's.
        _mana.AddMP(true, 0, -50.7f);
        _mana.AddMP(false, 0, -100f);
        // 100 - 50.7 = 49.3, shown as the whole number 49, while the bar keeps the fraction.
        Assert.Equal(("49/100", 0.493f), (_window.m_MPLabel[0]!.Text, MathF.Round(_window.m_MPBar[0]!.Value, 3)));
        Assert.Equal(0.493f, MathF.Round(_mana.GetMyMPPercent(), 3));
    }

    [Fact]
    public void Pools_refill_one_percent_a_second_only_while_the_window_shows_and_the_group_takes_part()
    {
        _w.Battle.ResetGroupInfo();
        _w.Battle.m_EnemyGroupCnt = 1;
        _mana.Reset();
        for (var i = 0; i < BattleManager.GroupCount; i++)
        {
            // i < 4 picks the side and i % 4 the group, so i = 5 empties enemy group 1.
            _mana.AddMP(i < 4, i % 4, -100f);
        }

        // The window is still hidden, so a second passes without any refill.
        _w.Engine.StepSeconds(1);
        Assert.All(_mana.m_CurMP, v => Assert.Equal(0f, v));

        _window.m_isVisible = true;
        _w.Engine.StepSeconds(2);
        // One percent of 100 a second for two seconds gives 2; the third argument is a tolerance
        // for the frame steps.
        Assert.Equal(2f, _mana.m_CurMP[0], 0.05f);
        Assert.Equal(2f, _mana.m_CurMP[4], 0.05f);
        Assert.Equal((0f, 0f), (_mana.m_CurMP[1], _mana.m_CurMP[5]));
    }

    private void FourGradeThreeHeroes()
    {
        // Must run before ResetGroupInfo, as the 220 the tests expect comes from this party;
        // without it the pool is 100.
        int[] grade3 = [1, 3, 5, 7];
        for (var p = 0; p < 4; p++)
        {
            _w.Heroes.m_MYChars[p] = _w.Hero(grade3[p], 20 + p);
        }
    }
}
