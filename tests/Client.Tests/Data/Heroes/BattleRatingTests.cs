/*
 * Checks how CharacterManager computes and publishes the party's battle rating.
 * UpdateMyBattleRating without an argument sums the stored m_CurBP of the party and writes it to
 * the account and both labels; the overload with a value compares it with m_nOldMyBattleRating and
 * announces the difference. The windows hang on static fields of Main, which is why the class
 * belongs to the "Client" collection, whose tests xUnit does not run in parallel with each other.
 */
namespace Client.Tests.Data.Heroes;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;

/// <summary>The party's battle rating: its sum, where it is shown, and how a change is announced.</summary>
[Collection("Client")]
public sealed class BattleRatingTests : IDisposable
{
    private readonly HeroWorld _w = new();

    private CharacterManager Heroes => _w.Heroes;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The text shows the difference, not the new rating: 20000 to 7700 is -12300, shown as -12.3K,
    /// while -500 stays below a thousand and is written in full. The new value also becomes the
    /// base of the next comparison.
    /// </summary>
    [Theory]
    [InlineData(1000.0, 2500.0, "Battle rating +1.5K")]
    [InlineData(20000.0, 7700.0, "Battle rating -12.3K")]
    [InlineData(900.0, 400.0, "Battle rating -500")]
    public void A_change_is_announced_with_its_sign(double before, double after, string text)
    {
        Heroes.m_nOldMyBattleRating = before;
        Heroes.m_ShowBRText = true;

        Heroes.UpdateMyBattleRating(after);

        Assert.Equal([text], _w.FloatingTexts);
        Assert.Equal(after, _w.Account.m_BattleRating);
        Assert.Equal(after, Heroes.m_nOldMyBattleRating);
    }

    [Fact]
    public void An_unchanged_rating_shows_nothing_and_before_the_login_party_a_change_shows_an_empty_text()
    {
        Heroes.m_nOldMyBattleRating = 300;
        Heroes.m_ShowBRText = true;
        Heroes.UpdateMyBattleRating(300);
        Assert.Empty(_w.FloatingTexts);

        // With the flag off, the change from 300 to 900 still adds one floating text, but an empty
        // one.
        Heroes.m_ShowBRText = false;
        Heroes.UpdateMyBattleRating(900);
        Assert.Equal([string.Empty], _w.FloatingTexts);
    }

    [Fact]
    public void The_rating_is_the_sum_of_the_party_battle_points_shown_in_the_lobby_and_the_inn()
    {
        var scene = _w.Engine.Scene;
        var lobby = scene.CreateObject("Lobby").AddComponent<LobbyWindowManager>();
        lobby.m_BattleRatingLabel = scene.CreateObject("LobbyRating").AddComponent<Platform.Ui.Label>();
        var inn = scene.CreateObject("Inn").AddComponent<INNWindowManager>();
        inn.m_BattleRatingLabel = scene.CreateObject("InnRating").AddComponent<Platform.Ui.Label>();
        Main.m_LobbyWindowManager = lobby;
        Main.m_INNWindowManager = inn;

        Heroes.UpdateMyBattleRating();
        Assert.Equal(0, _w.Account.m_BattleRating);
        Assert.Equal("0", lobby.m_BattleRatingLabel.Text);

        // The battle points are set by hand and placing a hero does not recompute them, so the sum
        // is 1200.5 + 34000 = 35200.5; the two empty slots add nothing.
        Heroes.SetCharacter(0, new CharInvenData { m_CharIndex = 1, m_UniqueIndex = 1, m_CurBP = 1200.5 }, false);
        Heroes.SetCharacter(3, new CharInvenData { m_CharIndex = 3, m_UniqueIndex = 2, m_CurBP = 34000 }, false);
        Heroes.UpdateMyBattleRating();

        Assert.Equal(35200.5, _w.Account.m_BattleRating);
        Assert.Equal("35.2K", lobby.m_BattleRatingLabel.Text);
        Assert.Equal("35.2K", inn.m_BattleRatingLabel.Text);
    }

    [Fact]
    public void A_hero_battle_point_is_its_attack_plus_full_HP_as_an_ally_of_group_0()
    {
        var knight = _w.Unit(1, unique: 7, level: 100);
        // Only state 0 counts for the battle point: its HP bonus of 10 adds about 750 to 7500,
        // while the attack bonus of 50 in state 4 changes nothing.
        _w.Battle.m_CharBuffState[0].m_fMultiple[(int)BuffArrayType.KnightAddHP] = 10;
        _w.Battle.m_CharBuffState[4].m_fMultiple[(int)BuffArrayType.KnightAddATK] = 50;

        Assert.Equal(125, Heroes.GetAttackPoint(knight, true));
        Assert.Equal(125, Heroes.GetAttackPoint(knight, false));
        // The long factor is the float 0.01 widened to double. Writing 0.01 here would give a
        // slightly different sum and break the exact comparison.
        Assert.Equal(125 + 7500 + (7500 * 0.009999999776482582 * 10), Heroes.GetBattlePoint(knight));
    }
}
