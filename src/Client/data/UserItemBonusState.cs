namespace Client.Data;

/// <summary>Item bonus values of the player; kept as received, nothing in the game reads them.</summary>
public class UserItemBonusState
{
    public float m_StackCardRespawnIntervalBonus;
    public float m_KnightLv2BonusValue;
    public float m_ArcherLv2BonusValue;
    public float m_MagicianLv2BonusValue;
    public int m_HealerLevel = 1;
    public float m_SCVLevel = 1;
    public float m_TowerHPBonusValue;
    public float m_SkillGaugeBonusValue;
}
