namespace Client;

using Client.Heroes;

// The registry entries of the hero management.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
public partial class Main
{
    public static CharListWindow? m_CharListWindow;
    public static CharCardWindow? m_CharCardWindow;
    public static CharEnchantWindow? m_CharEnchantWindow;
    public static CharUpGradeWindow? m_CharUpGradeWindow;
    public static SellCharWindow? m_SellCharWindow;
    public static EnchantOptionWindow? m_EnchantOptionWindow;
    public static CharDefaultGradeUpWindow? m_CharDefaultGradeUpWindow;
    public static PetWindow? m_PetWindow;
    public static PetExpRuneWindow? m_PetExpRuneWindow;
    public static CharCard? m_CharCard;
    public static EnchantCharWindow? m_EnchantCharWindow;
    public static SkillLevelUpWindow? m_SkillLevelUpWindow;

    public CharListWindow? temp_CharListWindow;
    public CharCardWindow? temp_CharCardWindow;
    public CharEnchantWindow? temp_CharEnchantWindow;
    public CharUpGradeWindow? temp_CharUpGradeWindow;
    public SellCharWindow? temp_SellCharWindow;
    public EnchantOptionWindow? temp_EnchantOptionWindow;
    public CharDefaultGradeUpWindow? temp_CharDefaultGradeUpWindow;
    public PetWindow? temp_PetWindow;
    public PetExpRuneWindow? temp_PetExpRuneWindow;
    public CharCard? temp_CharCard;
    public EnchantCharWindow? temp_EnchantCharWindow;
    public SkillLevelUpWindow? temp_SkillLevelUpWindow;
}
