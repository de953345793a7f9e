namespace Client;

using Client.Heroes;

// The registry entries of the hero management.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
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
}
