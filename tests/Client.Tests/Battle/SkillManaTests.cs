namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;

/// <summary>The mana a skill costs: class factor, hit-back, multi-target, the floor of 10, heal halving, even rounding.</summary>
public sealed class SkillManaTests
{
    [Theory]
    [InlineData(ArmyType.Knight, 4f, 59, 0, 0, 5f, SearchTargetType.Near, 18f)] // v = 2.5 + 10, c = 17.5 -> 18
    [InlineData(ArmyType.Knight, 4f, 59, 0, 1, 5f, SearchTargetType.Near, 19f)] // multi-target: 19.375
    [InlineData(ArmyType.Knight, 4f, 59, 4, 0, 5f, SearchTargetType.Near, 19f)] // lands at the enemy end: as multi-target
    [InlineData(ArmyType.Magician, 2f, 29, 0, 0, 0f, SearchTargetType.Near, 15f)] // hit-back 29 adds nothing: 5.25 + 10
    [InlineData(ArmyType.Archer, 0f, -45, 0, 0, 0f, SearchTargetType.Near, 10f)] // -45 adds -1, then the floor of 10
    [InlineData(ArmyType.Healer, -20f, 0, 0, 0, 3f, SearchTargetType.Near, 13f)] // negative multiple: still table MP + 10
    [InlineData(ArmyType.Pet, 15f, 0, 0, 0, 0f, SearchTargetType.WeekAlly, 12f)] // heal of 25 -> 12.5 -> 12
    [InlineData(ArmyType.Pet, 17f, 0, 0, 0, 0f, SearchTargetType.WeekAlly, 14f)] // heal of 27 -> 13.5 -> 14
    [InlineData(ArmyType.Pavrodel, 8f, 0, 0, 0, 0f, SearchTargetType.Near, 13f)]
    public void Cost_follows_the_mana_rule(ArmyType army, float attackMultiple, int hitBack, int arrive, int multi, float needMP, SearchTargetType target, float expected)
    {
        var skill = new SkillTable
        {
            m_AttackMultiple = attackMultiple,
            m_HitBackForce = hitBack,
            m_ArrivePosType = (ArrowArrivePosType)arrive,
            m_isMultiTarget = multi,
            m_NeedMP = needMP,
            m_SearchTargetType = target,
        };

        Assert.Equal(expected, new BattleManager().GetSkillNeedMP(army, skill));
    }
}
