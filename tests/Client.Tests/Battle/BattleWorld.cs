using Client.Tests.Data;
using Platform.Scene;

namespace Client.Tests.Battle;

/// <summary>
/// The shipped game tables with a battle registry on the scene (a unit template and a stage root), a roster,
/// player data and a battle room in the registry.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    private readonly TableTestEngine _t = new(shippedResources: true);

    public BattleWorld()
    {
        Assert.True(Tables.LoadStartupTables());
        Assert.True(Tables.LoadGameTable());
        Main.m_UserData!.iSelectedPetIndex = -1;
        Main.m_CharacterManager = Heroes;
        Main.m_Stage = Room;
        var root = Engine.Scene.CreateObject("Battle");
        StageRoot = Engine.Scene.CreateObject("StageRoot", root);
        Template = Engine.Scene.CreateObject("HeronTemplate", root, active: false);
        Template.AddComponent<Heron>();
        Battle = root.AddComponent<BattleManager>();
        Battle.m_HeronTemplate = Template;
        Battle.m_StageRoot = StageRoot;
        Main.m_BattleManager = Battle;
    }

    public GameTableManager Tables => _t.Tables;

    public Platform.Engine Engine => _t.Engine;

    public Platform.Logging.CapturingLogSink Log => _t.Log;

    public BattleManager Battle { get; }

    public SceneObject StageRoot { get; }

    public SceneObject Template { get; }

    public CharacterManager Heroes { get; } = new();

    public Stage Room { get; } = new();

    public UserData User => Main.m_UserData!;

    /// <summary>A record of a hero-table row, its row set as the roster would.</summary>
    public CharInvenData Hero(int charIndex, int unique = -1) => new()
    {
        m_CharIndex = charIndex,
        m_UniqueIndex = unique,
        pCHT = Tables.Find_CHT_Table(charIndex),
    };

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

    public void Dispose()
    {
        Main.m_CharacterManager = null;
        Main.m_BattleManager = null;
        Main.m_Stage = null;
        _t.Dispose();
    }
}
