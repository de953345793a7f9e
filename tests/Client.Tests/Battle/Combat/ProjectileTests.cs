/*
 * Follows a shot from CreateArrow to its end: launch, flight, volleys, the hits it deals and its
 * return to the pool. The constructor sets the clock to 0.02 seconds a frame, so 50 frames make a
 * second and times can be counted in frames, and then adds the shooter at 0. A test describes the
 * shot with CombatWorld.Shot, wraps it in a record with Attack, launches it and lets Frames run.
 * Strength is multiplied by the equipment factor 1.01 on the way, which is why a record of 10
 * costs 10.1 HP.
 */
using System.Numerics;
using Platform.Time;

namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;
using Client.Stage;

[Collection("Client")]
public sealed class ProjectileTests : IDisposable
{
    private readonly CombatWorld _w = new();
    private readonly Heron _shooter;

    public ProjectileTests()
    {
        // One fixed step a frame, so frames count steps.
        ((ManualClock)_w.Engine.Clock).FrameLength = 0.02;
        _shooter = _w.Fighter(157, ally: true, x: 0, hp: 1000, attack: 100);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The hit lands before CreateArrow returns, so no frame is run before the check: 1000 - 40 ×
    /// 1.01 = 959.6.
    /// </summary>
    [Fact]
    public void A_shot_without_flight_hits_inside_its_launch()
    {
        var enemy = Enemy(300);
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(), 40));
        // 40 times the equipment factor of a party at rest, 1.01.
        Assert.Equal(959.6, enemy.m_CharStateValue.m_CurHP, 4);
    }

    [Fact]
    public void Volleys_come_one_interval_apart_and_a_single_hit_lingers_one_interval()
    {
        var enemy = Enemy(300);
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(hits: 3, interval: 0.5f), 10));
        var arrow = _w.Arrows.m_ArrowList.Single();
        // The first volley lands during the launch, so the list starts with the launch frame and
        // the loop adds the other two.
        var frames = new List<int> { _w.Engine.Time.FrameCount };
        for (var i = 0; i < 60 && arrow.m_Enable; i++)
        {
            var hp = enemy.m_CharStateValue.m_CurHP;
            _w.Frames(1);
            if (enemy.m_CharStateValue.m_CurHP < hp)
            {
                frames.Add(_w.Engine.Time.FrameCount);
            }
        }

        Assert.Equal(3, frames.Count);
        // An interval of 0.5 seconds is 25 steps of 0.02, with one more allowed for rounding.
        Assert.InRange(frames[1] - frames[0], 25, 26);
        Assert.InRange(frames[2] - frames[1], 25, 26);
        Assert.False(arrow.m_Enable);
        // The loop stops once the arrow is free, so this shows that it is freed in the very frame
        // of the last volley and does not linger.
        Assert.Equal(frames[2], _w.Engine.Time.FrameCount);

        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(hits: 1, interval: 0.5f), 10));
        // A single hit is over at once, yet its arrow stays taken for one interval: still there
        // after 24 frames, free after 26.
        Assert.True(arrow.m_Enable && arrow.m_isDie);
        _w.Frames(24);
        Assert.True(arrow.m_Enable);
        _w.Frames(2);
        Assert.False(arrow.m_Enable);
    }

    /// <summary>
    /// The 2.9 counts as 2, so three hits become 3 + 2 = 5 volleys, while an attack of one hit gets
    /// nothing extra.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(1, 1)]
    public void Extra_volley_runes_count_their_whole_part_on_attacks_of_two_hits_or_more(int hits, int volleys)
    {
        // The rune is set up by hand: row 0 of the table gets the effect, and the shooter's first
        // rune slot points to that row.
        var rune = _w.Tables.Find_RNT_Table(0)!;
        rune.RuneEffects = (int)RuneBuffArrayType.SkillAttackCountUp;
        rune.RuneEffectsValue = 2.9f;
        _shooter.m_pCharInvenData!.m_RuneIndexes[0] = 0;
        var enemy = Enemy(300);
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(hits: hits, interval: 0.1f), 1));
        // 60 frames are 1.2 seconds, well beyond the 0.4 that five volleys at 0.1 need.
        _w.Frames(60);
        Assert.Equal(volleys, _w.Lines("hit").Count());
    }

    /// <summary>
    /// Each of the three loses 10 × 1.01 = 10.1 and keeps 989.9. Three hit lines in total show that
    /// no enemy is hit twice and that the end of the flight adds no hit.
    /// </summary>
    [Fact]
    public void A_piercing_shot_hits_every_enemy_it_passes_once_and_ends_without_a_volley()
    {
        var enemies = new[] { Enemy(200), Enemy(350), Enemy(500) };
        var row = CombatWorld.Shot(speed: 300, arrive: ArrowArrivePosType.EnemyEnd, multi: 1, range: 60);
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemies[0], row, 10));
        _w.Frames(120);
        Assert.All(enemies, e => Assert.Equal(989.9, e.m_CharStateValue.m_CurHP, 4));
        Assert.Equal(3, _w.Lines("hit").Count());
        Assert.False(_w.Arrows.m_ArrowList.Single().m_Enable);
    }

    /// <summary>
    /// No frame runs in this test, so the slow shots stay in flight until Disable is called.
    /// </summary>
    [Fact]
    public void The_sixth_effect_shot_in_flight_is_empty_until_one_of_five_ends()
    {
        var enemy = Enemy(1000);
        for (var i = 0; i < 6; i++)
        {
            _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(speed: 10, arrow: "Fx_Arrow_fire"), 1));
        }

        Assert.Equal(
            ["Fx_Arrow_fire", "Fx_Arrow_fire", "Fx_Arrow_fire", "Fx_Arrow_fire", "Fx_Arrow_fire", ArrowManager.EmptyArrowName],
            _w.Arrows.m_ArrowList.Select(a => a.m_ResourceName));
        // Freeing one of the five lets the next fire shot take its place, so the list stays at
        // six.
        _w.Arrows.m_ArrowList[0].Disable();
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(speed: 10, arrow: "Fx_Arrow_fire"), 1));
        Assert.Equal(6, _w.Arrows.m_ArrowList.Count);
        Assert.True(_w.Arrows.m_ArrowList[0].m_Enable);

        // A name that gives no effect falls back to the empty arrow as well, and the launch does
        // not fail.
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(arrow: "Fx_Arrow_none"), 1));
        Assert.Equal(ArrowManager.EmptyArrowName, _w.Arrows.m_ArrowList[^1].m_ResourceName);
    }

    [Fact]
    public void Projectiles_made_before_a_battle_lie_free_and_are_taken_before_any_new_one_is_made()
    {
        var enemy = Enemy(1000);
        _w.Arrows.Prefill("Fx_Arrow_fire", 2);
        // The second call finds two free ones and adds none: the number is a level to fill up to,
        // not an amount to add.
        _w.Arrows.Prefill("Fx_Arrow_fire", 2);
        Assert.Equal(2, _w.Arrows.m_ArrowList.Count);
        Assert.All(_w.Arrows.m_ArrowList, a => Assert.False(a.m_Enable || a.SceneObject.ActiveSelf));

        for (var i = 0; i < 3; i++)
        {
            _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(speed: 10, arrow: "Fx_Arrow_fire"), 1));
        }

        // Two come from the prefill, and one is made for the third shot.
        Assert.Equal(3, _w.Arrows.m_ArrowList.Count);
        Assert.All(_w.Arrows.m_ArrowList, a => Assert.True(a.m_Enable && a.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// 20 percent of the base strength 100 is 20, which gives 1020; taken after the equipment
    /// factor it would be 20.2.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, 1020)]
    [InlineData(StageType.PVP, 1000)]
    public void Life_steal_heals_the_shooter_from_the_base_strength_except_in_duels(StageType kind, double hp)
    {
        _w.Room.m_StageType = kind;
        _shooter.m_CharStateValue.m_CurHP = 1000;
        // Raised above the current 1000 to leave room for the heal.
        _shooter.m_CharStateValue.m_BuffDefaultHP = 2000;
        _shooter.m_CharStateValue.m_CurSuckPercent = 20;
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, Enemy(300), CombatWorld.Shot(), 100));
        Assert.Equal(hp, _shooter.m_CharStateValue.m_CurHP, 6);
    }

    /// <summary>
    /// Group 0 deals 100 × 1.2 × 1.01 = 121.2. Group 1 is on the same side but gets no lift from
    /// the potion: 100 × 1.01 = 101.
    /// </summary>
    [Theory]
    [InlineData(0, "121.2")]
    [InlineData(1, "101")]
    public void The_attack_potion_lifts_only_the_own_party_before_the_equipment_factor(int group, string strength)
    {
        var potions = new UsePotionWindow();
        potions.m_BuffList.Single(b => b.m_MITIndex == Arrow.AttackPotion).m_isActive = true;
        Main.m_UsePotionWindow = potions;
        try
        {
            var shooter = _w.Fighter(157, ally: true, x: 0, group: group, hp: 1000);
            _w.Arrows.CreateArrow(CombatWorld.Attack(shooter, Enemy(300), CombatWorld.Shot(), 100));
            // The space in front makes the whole number count, not just its last digits.
            Assert.EndsWith(" " + strength, _w.Lines("hit").Single());
        }
        finally
        {
            Main.m_UsePotionWindow = null;
        }
    }

    [Fact]
    public void A_shot_at_a_target_without_one_lands_over_its_launch_point_not_where_its_object_was()
    {
        // This flight carries the pooled arrow away from the launch point, so that a position left
        // over from it would show in the second shot.
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, Enemy(600), CombatWorld.Shot(speed: 100), 1));
        _w.Frames(120);
        var arrow = _w.Arrows.m_ArrowList.Single();
        Assert.False(arrow.m_Enable);

        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, null, CombatWorld.Shot(speed: 100, arrive: ArrowArrivePosType.Fixed), 1));
        _w.Frames(120);
        // The same arrow is used again, and with no target it has to end at the shooter's X of 0
        // and not near 600.
        Assert.Same(arrow, _w.Arrows.m_ArrowList.Single());
        Assert.Equal(0f, arrow.SceneObject.LocalPosition.X, 3);
    }

    /// <summary>
    /// At speed 10 the arrow is still under way when the clear comes. Freeing it has to drop the
    /// attack record as well as hide the object, so nothing of the old shot stays attached to it.
    /// </summary>
    [Fact]
    public void Clearing_frees_every_shot_in_flight_and_gives_its_record_back()
    {
        var enemy = Enemy(1000);
        _w.Arrows.CreateArrow(CombatWorld.Attack(_shooter, enemy, CombatWorld.Shot(speed: 10), 1));
        var arrow = _w.Arrows.m_ArrowList.Single();
        _w.Battle.Clear();
        Assert.False(arrow.m_Enable);
        Assert.Null(arrow.m_pAttackData);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Enemies start with 1000 HP, from which the expected HP values are counted.
    /// </summary>
    private Heron Enemy(float x) => _w.Fighter(128, ally: false, x: x, hp: 1000);
}
