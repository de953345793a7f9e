namespace Client;

using Client.Battle;

// The registry entries of the battle engine.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static GameOverWindow? m_GameOverWindow;
    public static PauseWindow? m_PauseWindow;
    public static DamageNumManager? m_DamageNumManager;
    public static EnemyDieDropItemManager? m_EnemyDieDropItemManager;
    public static StageWindowManager? m_StageWindowManager;
    public static ArrowManager? m_ArrowManager;
    public static BattleManager? m_BattleManager;
    public static BattleMapManager? m_BattleMapManager;
    public static BattleMPManager? m_BattleMPManager;
}
