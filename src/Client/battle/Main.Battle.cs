namespace Client;

using Client.Battle;

// The registry entries of the battle engine.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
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

    public GameOverWindow? temp_GameOverWindow;
    public PauseWindow? temp_PauseWindow;
    public DamageNumManager? temp_DamageNumManager;
    public EnemyDieDropItemManager? temp_EnemyDieDropItemManager;
    public StageWindowManager? temp_StageWindowManager;
    public ArrowManager? temp_ArrowManager;
    public BattleManager? temp_BattleManager;
    public BattleMapManager? temp_BattleMapManager;
    public BattleMPManager? temp_BattleMPManager;
}
