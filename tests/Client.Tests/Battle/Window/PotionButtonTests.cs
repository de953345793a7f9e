/*
 * Taps the two heal-potion buttons of an open campaign battle and checks the healing and the price
 * counted in m_UsePotionPrice. The constructor fixes the level through the experience, opens the
 * battle and then refreshes the buttons, so that their prices belong to level 30. Index 0 heals
 * one hero, index 1 the party. Spending is held against the gold but not taken from it.
 */
namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>The heal-potion buttons: prices by level, the spending counted against the gold, who is healed.</summary>
[Collection("Client")]
public sealed class PotionButtonTests : IDisposable
{
    /// <summary>
    /// The gold equals the two prices together, 1,000,000 and 300, so one tap on each button uses
    /// it up exactly.
    /// </summary>
    private readonly BattleWindowScene _s = new(gold: 1_000_300);

    public PotionButtonTests()
    {
        _s.User.m_UserInfo.m_Exp = _s.Tables.Find_LVT_Table(30)!.m_iMinExp;
        _s.Open(StageType.Normal);
        _s.Window.UpdatePotionBtns();
    }

    private StagePotionBtn One => _s.Window.m_StagePotionBtn[0]!;

    private StagePotionBtn All => _s.Window.m_StagePotionBtn[1]!;

    private int Spent => _s.Battle.m_ClientStageStartInfo.m_UsePotionPrice;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Level_30_prices_300_and_1_000_000_and_the_spending_is_counted_until_the_gold_runs_short()
    {
        Assert.Equal(("ONE HP +1500", "300", "ALL HP +1500", "1000000"), (One.m_TitleLabel!.Text, One.m_NeedPriceLabel!.Text, All.m_TitleLabel!.Text, All.m_NeedPriceLabel!.Text));
        _s.Unit(hp: 10);

        _s.Client.Touch(16371);
        _s.Client.Touch(16370); // exactly the gold left
        Assert.Equal(1_000_300, Spent);
        Assert.Equal(("0", "-1,000,300"), (_s.LabelOf(16372).Text, _s.LabelOf(16373).Text));

        // Nothing is left to spend, so even the cheap potion is refused: the count stays and
        // notice 125 appears.
        _s.Client.Touch(16370);
        Assert.Equal(1_000_300, Spent);
        Assert.Equal(ErrorList.GetErrorText(125), _s.Notices[^1]);
        Assert.Equal(1_000_300, _s.User.m_GoldController.GetValue()); // the gold changes only with the server's reply
    }

    [Fact]
    public void ALL_heals_the_living_heroes_of_the_own_party_only_and_counts_its_full_price()
    {
        var a = _s.Unit(hp: 100, maxHp: 5000);
        var b = _s.Unit(hp: 5000, maxHp: 5000); // at full HP: healed and counted too
        // Each of these differs from the healed heroes in one property, the army, the group or the
        // side, so a dropped condition shows up as a changed 10.
        var others = new[]
        {
            _s.Unit(army: ArmyType.Princess, hp: 10, maxHp: 5000),
            _s.Unit(army: ArmyType.Pet, hp: 10, maxHp: 5000),
            _s.Unit(group: 1, hp: 10, maxHp: 5000),
            _s.Unit(ally: false, hp: 10, maxHp: 5000),
        };
        var dead = _s.Unit(hp: 10, maxHp: 5000);
        dead.m_isDie = true;

        All.ClickBtn();

        Assert.Equal(1_000_000, Spent);
        // 100 plus 1500 gives 1600, while the hero at 5000 is held at its maximum.
        Assert.Equal((1600d, 5000d), (a.m_CharStateValue.m_CurHP, b.m_CharStateValue.m_CurHP));
        Assert.All(others, u => Assert.Equal(10d, u.m_CharStateValue.m_CurHP));
        Assert.Equal(10d, dead.m_CharStateValue.m_CurHP);
    }

    [Fact]
    public void ONE_heals_the_lowest_HP_fraction_the_earlier_of_equals_and_counts_its_price_with_nobody_wounded()
    {
        var big = _s.Unit(hp: 2000, maxHp: 4000);
        var equal = _s.Unit(hp: 50, maxHp: 100);
        var small = _s.Unit(hp: 300, maxHp: 1000);
        // The fractions are 0.5, 0.5 and 0.3. The unit with 50 HP has the fewest points but is not
        // chosen, since the share of the maximum decides.
        Assert.Same(small, One.Search());

        small.m_CharStateValue.m_CurHP = 1000;
        Assert.Same(big, One.Search()); // 50 % each: the earlier unit

        foreach (var u in new[] { big, equal, small })
        {
            u.m_CharStateValue.m_CurHP = u.m_CharStateValue.m_BuffDefaultHP;
        }

        // With the whole party at full HP there is no one to heal, yet the tap still adds 300 to
        // the spending.
        One.ClickBtn();
        Assert.Null(One.Search());
        Assert.Equal(300, Spent);
    }
}
