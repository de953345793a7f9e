using Client.Tests.Support;

namespace Client.Tests.Heroes;

using Client.Battle;
using Client.Data;
using HeroRows = global::DevServer.Game.Heroes.HeroCommands;

/// <summary>A passive bought in the inn is the one the panel draws and the battle applies; without one the row's counts.</summary>
[Collection("Client")]
public sealed class BoughtPassiveTests : IDisposable
{
    private const int HastePassive = 2; // attack speed +6

    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_changed_passive_draws_on_the_panel_and_speeds_the_unit()
    {
        var hero = _s.Hero(18, 5, grade: 7);
        var unit = Main.m_BattleManager!.GetEmptySlot(hero)!;
        unit.m_pCharInvenData = hero;
        unit.m_ArmyType = (ArmyType)hero.pCHT!.m_ArmyType;
        unit.m_isAlly = true;
        var before = Main.m_BattleManager.GetArtifactAttackSpeedBuff(unit);

        Main.m_INNWindowManager!.RES_changepassive("1", HeroRows.PassiveRow("u", 5, HastePassive, 45000));
        _s.Open(hero);

        Assert.Equal(_s.Tables.Find_PSV_Table(HastePassive)!.m_Name[1], _s.Panel.m_PassiveNameLabel!.Text);
        Assert.Equal(before + 0.06f, Main.m_BattleManager.GetArtifactAttackSpeedBuff(unit), 4);
    }
}
