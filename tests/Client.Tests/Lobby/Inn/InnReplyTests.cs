/*
 * Checks hero replies on a scene without a server: good rows change the passive and the totals,
 * while refused, unknown or malformed ones leave the hero and the gold alone. Heroes are found by
 * the unique index in the row, here 5.
 */
namespace Client.Tests.Lobby.Inn;

using Client.Lobby;
using Client.Lobby.Inn;
using HeroRows = global::DevServer.Game.Heroes.HeroCommands;

[Collection("Client")]
public sealed class InnReplyTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private INNWindowManager Inn => Main.m_INNWindowManager!;

    [Fact]
    public void Passive_replies_set_the_passive_and_the_totals_they_carry()
    {
        var hero = _s.Hero(18, 5, grade: 7);
        hero.m_PassiveIndex = 2;
        var row = hero.pCHT!;
        row.m_CharCardCnt = 30;
        _s.User.m_JewelController.SetValue(50_000);

        Inn.RES_changepassive("1", HeroRows.PassiveRow("u", 5, 7, 45000));
        Assert.Equal((7, 45_000L), (hero.m_PassiveIndex, _s.User.m_JewelController.GetValue()));
        // The last field is the number of pieces spent, so 30 - 10 leaves 20.
        Inn.RES_passivereset("1", HeroRows.PassiveResetRow("u", 5, 18, 10));
        Assert.Equal((-1, 20), (hero.m_PassiveIndex, row.m_CharCardCnt));
        hero.m_PassiveIndex = 4;
        // Same row shape, but here the last field is the new jewel total, and the pieces stay at
        // 20.
        Inn.RES_passiverubyreset("1", HeroRows.PassiveResetRow("u", 5, 18, 35000));
        Assert.Equal((-1, 35_000L, 20), (hero.m_PassiveIndex, _s.User.m_JewelController.GetValue(), row.m_CharCardCnt));
    }

    [Fact]
    public void A_failed_result_an_unknown_hero_or_a_row_that_does_not_parse_changes_nothing()
    {
        var hero = _s.Hero(1, 5);
        _s.User.m_GoldController.SetValue(900);

        Assert.Equal("0", Inn.RES_skilllevelup("0", HeroRows.SkillRow("u", 5, 9, 10)));
        // An unknown hero is no error: the code is returned and the owned hero stays unlocked.
        Assert.Equal("1", Inn.RES_setcharlock("1", HeroRows.LockRow("u", 999, 1)));
        Assert.ThrowsAny<FormatException>(() => Inn.RES_skilllevelup("1", "u`5`x`10&"));

        // A bad row refuses the good rows after it too.
        Assert.ThrowsAny<FormatException>(() => Inn.RES_skilllevelup("1", "u`5`x`10&u`5`9`100&"));
        Assert.Equal((0, 0, 900L), (hero.m_SkillLevel, hero.m_isLock, _s.User.m_GoldController.GetValue()));
    }
}
