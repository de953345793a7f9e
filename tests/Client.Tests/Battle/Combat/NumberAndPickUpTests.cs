/*
 * Checks the pooled objects that a battle shows: the numbers over a unit that is hit, and the
 * coins and items lying on the field. A test requests an object, lets the world's clock run with
 * Seconds and then looks at flags, positions, texts and sprites. m_Enable tells whether an object
 * is in use; a freed pick-up keeps its place in the pool and is handed out again, so the length of
 * the list does not say how many are showing.
 */
using System.Numerics;
using Platform.Rendering;

namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;

[Collection("Client")]
public sealed class NumberAndPickUpTests : IDisposable
{
    private readonly CombatWorld _w = new();
    private readonly SkillTable _row = CombatWorld.Shot();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The list stops at MaxNumbers, so the twelfth request of the frame gets no number. After 1.1
    /// seconds the numbers are switched off and moved to the parked position.
    /// </summary>
    [Fact]
    public void Twelve_hits_in_a_frame_show_eleven_numbers_and_they_go_after_a_second()
    {
        var (hero, monster) = Pair();
        for (var i = 0; i < 12; i++)
        {
            _w.Numbers.CreateDamageNum(CombatWorld.Attack(hero, monster, _row, 5), 5, monster);
        }

        Assert.Equal(DamageNumManager.MaxNumbers, _w.Numbers.m_DamageNumList.Count);
        Assert.All(_w.Numbers.m_DamageNumList, n => Assert.True(n.m_Enable));
        _w.Seconds(1.1);
        Assert.All(_w.Numbers.m_DamageNumList, n => Assert.Equal(DamageNum.ParkedPosition, n.SceneObject.LocalPosition));
        Assert.All(_w.Numbers.m_DamageNumList, n => Assert.False(n.m_Enable));
    }

    /// <summary>
    /// The two sides choose the colour: green for an ally healing an ally, red for an enemy hitting
    /// an ally, cyan among enemies, and white for an ally hitting an enemy, or yellow if critical.
    /// Zero damage reads Guard; with the critical flag it becomes GUARD at normal size with the
    /// mark. Other criticals grow to 1.5, and a critical heal shows no mark.
    /// </summary>
    [Theory]
    [InlineData(true, true, 50, false, "#00ff64", "50", 1f, false)]
    [InlineData(true, true, 50, true, "#00ff64", "50", 1.5f, false)]
    [InlineData(true, false, 50, false, "#ff0000", "50", 1f, false)]
    [InlineData(true, false, 0, true, "#81e4ff", "GUARD", 1f, true)]
    [InlineData(false, true, 50, true, "#ffff00", "50", 1.5f, true)]
    [InlineData(false, true, 0, false, "#ffffff", "Guard", 1f, false)]
    [InlineData(false, true, 1500, false, "#ffffff", "1.5K", 1f, false)]
    [InlineData(false, false, 50, false, "#00ffff", "50", 1f, false)]
    public void A_number_is_coloured_by_who_hit_whom(
        bool targetAlly, bool attackerAlly, double damage, bool critical, string colour, string text, float scale, bool mark)
    {
        var target = _w.Fighter(157, ally: targetAlly, x: 100);
        var attacker = _w.Fighter(157, ally: attackerAlly, x: 0);
        _w.Numbers.CreateDamageNum(CombatWorld.Attack(attacker, target, _row, damage, critical), damage, target);
        var number = _w.Numbers.m_DamageNumList.Single();
        var (r, g, b, a) = Platform.SceneDescription.ValueConverterRegistry.ParseHexColor(colour);
        Assert.Equal(new Color(r, g, b, a), number.m_DamageLabel!.Color);
        Assert.Equal(text, number.m_DamageLabel.Text);
        Assert.Equal(scale, number.SceneObject.LocalScale.X);
        Assert.Equal(mark, number.m_CriticalImage!.SceneObject.ActiveSelf);
        // The target stands at 100, and the number is set off by 25, to the left for an ally and
        // to the right for an enemy.
        Assert.Equal(targetAlly ? 75f : 125f, number.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void Two_numbers_on_one_unit_rise_to_their_own_lanes()
    {
        var (hero, monster) = Pair();
        _w.Numbers.CreateDamageNum(CombatWorld.Attack(hero, monster, _row, 5), 5, monster);
        _w.Numbers.CreateDamageNum(CombatWorld.Attack(hero, monster, _row, 5), 5, monster);
        _w.Seconds(0.4);
        // The lanes are 25 apart and follow the order of creation, so numbers on the same unit do
        // not cover each other.
        Assert.Equal([250f, 275f], _w.Numbers.m_DamageNumList.Select(n => n.SceneObject.LocalPosition.Y));
    }

    [Fact]
    public void A_coin_lies_five_seconds_then_flies_to_the_bag_and_is_free_again()
    {
        _w.Drops.CreateEnemyDieDropItem(DropItemType.GOLD, 30, 100, 0, 0);
        var coin = _w.Drops.m_EnemyDieDropItemList.Single();
        Assert.Equal((30, EnemyDieDropItem.CoinSprite), (coin.m_iGold, coin.m_DropItemSprite!.SpriteName));
        // The coin still lies at 4.9 seconds, flies at 5.1 and is free again at 5.7.
        _w.Seconds(4.9);
        Assert.False(coin.m_CoinMove);
        _w.Seconds(0.2);
        Assert.True(coin.m_CoinMove);
        _w.Seconds(0.6);
        Assert.False(coin.m_Enable);
        // The sprite is what travels to the bag, so its place is compared and not that of the
        // pick-up.
        Assert.Equal(_w.Drops.m_BagRoot!.Position, coin.m_DropItemSprite.SceneObject.Position);
    }

    /// <summary>
    /// For FARM the value decides between the ruby and the other sprite. The ITEM value -12345
    /// brings no sprite, so the old one stays.
    /// </summary>
    [Theory]
    [InlineData(DropItemType.FARM, EnemyDieDropItem.RubyValue, "ruby")]
    [InlineData(DropItemType.FARM, 5, "item_zarn")]
    [InlineData(DropItemType.ITEM, -12345, "kept")]
    public void A_pick_up_is_dressed_by_its_kind(DropItemType type, int value, string sprite)
    {
        var pool = type == DropItemType.FARM ? (DropItemPool)_w.Farm : _w.Drops;
        var item = pool.GetEmptyEnemyDieDropItem()!;
        // A marker name, so that a sprite left alone can be told from one that was set.
        item.m_DropItemSprite!.SpriteName = "kept";
        item.SetDropItem(type, value, 0, 0, 0);
        Assert.Equal(sprite, item.m_DropItemSprite.SpriteName);
    }

    [Fact]
    public void Clearing_frees_a_pick_up_in_flight_and_a_stopped_clock_freezes_the_others()
    {
        _w.Drops.CreateEnemyDieDropItem(DropItemType.GOLD, 1, 0, 0, 0);
        var flying = _w.Drops.m_EnemyDieDropItemList.Single();
        // Past the five seconds of lying, so that the clear meets the coin in flight.
        _w.Seconds(5.2);
        Assert.True(flying.m_CoinMove);
        _w.Battle.Clear();
        Assert.False(flying.m_Enable);
        // A flight that went on after the clear would move the sprite away from here during the
        // next second.
        var stopped = flying.m_DropItemSprite!.SceneObject.Position;
        _w.Seconds(1);
        Assert.Equal(stopped, flying.m_DropItemSprite.SceneObject.Position);

        // The pool is made whole by the clear; the freed pick-up, first in the pool, is taken again.
        _w.Drops.CreateEnemyDieDropItem(DropItemType.GOLD, 1, 0, 0, 0);
        Assert.Same(flying, _w.Drops.m_EnemyDieDropItemList.Single(d => d.m_Enable));
        _w.Seconds(0.2);
        var before = flying.m_DropItemSprite.SceneObject.LocalPosition;
        var life = flying.m_LifeTime;
        // At time scale 0 frames still run but game time does not advance, so neither the position
        // nor m_LifeTime may change.
        _w.Engine.Time.TimeScale = 0f;
        _w.Seconds(1);
        Assert.Equal(before, flying.m_DropItemSprite.SceneObject.LocalPosition);
        Assert.Equal(life, flying.m_LifeTime);
    }

    /// <summary>
    /// They are on opposite sides, so the hero's records count as damage and not as heals.
    /// </summary>
    private (Heron Hero, Heron Monster) Pair() =>
        (_w.Fighter(157, ally: true, x: 0, hp: 1000), _w.Fighter(128, ally: false, x: 300, hp: 1000));
}
