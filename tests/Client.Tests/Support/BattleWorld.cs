using Platform.Scene;

namespace Client.Tests.Support;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>
/// The hero world (shipped tables, roster, player data, battle room) with the battle registry on the scene: a unit
/// template and a stage root of its own.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    private readonly HeroWorld _w = new();

    public BattleWorld()
    {
        var root = Engine.Scene.CreateObject("Battle");
        StageRoot = Engine.Scene.CreateObject("StageRoot", root);
        Template = Engine.Scene.CreateObject("HeronTemplate", root, active: false);
        Template.AddComponent<Heron>();
        Battle = root.AddComponent<BattleManager>();
        Battle.m_HeronTemplate = Template;
        Battle.m_StageRoot = StageRoot;
        Main.m_BattleManager = Battle;
    }

    public GameTableManager Tables => _w.Tables;

    public Platform.Engine Engine => _w.Engine;

    public Platform.Logging.CapturingLogSink Log => _w.Log;

    public BattleManager Battle { get; }

    public SceneObject StageRoot { get; }

    public SceneObject Template { get; }

    public CharacterManager Heroes => _w.Heroes;

    public Stage Room => _w.Room;

    public UserData User => Main.m_UserData!;

    /// <summary>A record of a hero-table row, its row set as the roster would.</summary>
    public CharInvenData Hero(int charIndex, int unique = -1) => _w.Unit(charIndex, unique);

    /// <summary>A pooled unit placed by hand: side, group, class, HP, dead or alive.</summary>
    public Heron Unit(bool ally, ArmyType army, int group = 0, double hp = 100, double maxHp = 100, bool dead = false)
    {
        var unit = Battle.GetEmptySlot(null)!;
        unit.m_isAlly = ally;
        unit.m_ArmyType = army;
        unit.m_iGroup = group;
        unit.m_CharStateValue.m_CurHP = hp;
        unit.m_CharStateValue.m_BuffDefaultHP = maxHp;
        unit.m_isDie = dead;
        return unit;
    }

    public void Dispose() => _w.Dispose();
}
