using System.Numerics;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Battle;
using Client.Data;
using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;
using Client.Stage;

/// <summary>
/// The battle world with the combat's pools in the registry (projectiles with the shipped projectile templates,
/// damage numbers, pick-ups), a seeded random source and a record of every hit. No battle room runs and no window.
/// </summary>
internal sealed class CombatWorld : IDisposable
{
    private readonly BattleWorld _w = new();

    public CombatWorld(int seed = 42)
    {
        Engine.Random.Reseed(seed);
        Engine.ComponentTypes.AddAssembly(typeof(Arrow).Assembly);
        var folder = Path.Combine(Engine.Resources.Root, "Scene", "templates");
        new SceneDescriptionLoader(Engine).Load(
            new[] { "Projectiles.json", "BattleModels.json" }.Select(f => new SceneSource(f, File.ReadAllText(Path.Combine(folder, f)))));

        // Units draw their models below a sprite root, so that their animations send the attack events.
        _w.Template.GetComponent<Heron>()!.m_CharSpriteRoot = Engine.Scene.CreateObject("CharSpriteRoot", _w.Template);

        var root = Engine.Scene.CreateObject("Combat");
        Arrows = root.AddComponent<ArrowManager>();
        Arrows.m_ShowRoot = Engine.Scene.CreateObject("Shots", root);

        Numbers = root.AddComponent<DamageNumManager>();
        Numbers.m_DamageShowRoot = Engine.Scene.CreateObject("Numbers", root);
        var number = Engine.Scene.CreateObject("NumberTemplate", root, active: false);
        var numberPart = number.AddComponent<DamageNum>();
        numberPart.m_MainPanel = Engine.Scene.CreateObject("MainPanel", number);
        numberPart.m_DamageLabel = Engine.Scene.CreateObject("Label", numberPart.m_MainPanel).AddComponent<Label>();
        numberPart.m_CriticalImage = Engine.Scene.CreateObject("Critical", numberPart.m_MainPanel).AddComponent<Sprite>();
        Numbers.m_DamageNumTemplate = number;

        Drops = MakePool<EnemyDieDropItemManager>(root, "Drops", new Vector3(-500f, 300f, 0f));
        Farm = MakePool<FarmDropItemManager>(root, "Farm", new Vector3(-400f, 280f, 0f));

        Main.m_ArrowManager = Arrows;
        Main.m_DamageNumManager = Numbers;
        Main.m_EnemyDieDropItemManager = Drops;
        Main.m_FarmDropItemManager = Farm;
        Battle.m_EventSink = Record;
    }

    public Platform.Engine Engine => _w.Engine;

    public BattleManager Battle => _w.Battle;

    public GameTableManager Tables => _w.Tables;

    public Stage Room => _w.Room;

    public Platform.Logging.CapturingLogSink Log => _w.Log;

    public ArrowManager Arrows { get; }

    public DamageNumManager Numbers { get; }

    public EnemyDieDropItemManager Drops { get; }

    public FarmDropItemManager Farm { get; }

    public BattleEventLines Record { get; } = new();

    public CharInvenData Hero(int charIndex) => _w.Hero(charIndex);

    /// <summary>A unit made from a hero row, placed at x; its HP and strength set when given; a still one takes no steps of its own.</summary>
    public Heron Fighter(
        int charIndex, bool ally, float x, int group = 0, bool endLine = false, double? hp = null, double? attack = null, bool still = true)
    {
        var unit = Battle.AddChar(Hero(charIndex), ally, group, endLine)!;
        unit.m_isSample = still;
        unit.SceneObject.LocalPosition = new Vector3(x, 0f, 0f);
        var stats = unit.m_CharStateValue;
        if (hp is double h)
        {
            stats.m_CurHP = h;
            stats.m_BuffDefaultHP = h;
            stats.m_DefaultHP = h;
        }

        if (attack is double a)
        {
            stats.m_CurNormalAttackStr = a;
        }

        stats.m_CurCriticalPercent = 0f;
        return unit;
    }

    /// <summary>Gives the unit a rune of that effect and value in its slot (a rune row of its own is rewritten for it).</summary>
    public void Rune(Heron unit, int slot, RuneBuffArrayType effect, float value)
    {
        var index = 10 + (Battle.m_UnitList.IndexOf(unit) * 5) + slot;
        var row = Tables.Find_RNT_Table(index)!;
        row.RuneEffects = (int)effect;
        row.RuneEffectsValue = value;
        unit.m_pCharInvenData!.m_RuneIndexes[slot] = index;
    }

    /// <summary>Gives the unit one part to draw, so that its material shows the hit flash.</summary>
    public Platform.Rendering.Renderer Body(Heron unit)
    {
        var part = Engine.Scene.CreateObject("Body", unit.SceneObject).AddComponent<Platform.Rendering.SpriteRenderer>();
        unit.m_pSpriteRenderer = [part];
        Battle.m_NorMaterial = new Platform.Rendering.Material("normal");
        Battle.m_HitMaterial = new Platform.Rendering.Material("hit");
        Battle.m_DieMaterial = new Platform.Rendering.Material("dead");
        part.SharedMaterial = Battle.m_NorMaterial;
        return part;
    }

    /// <summary>A hand-made skill row: a single-target shot without flight unless told otherwise.</summary>
    public static SkillTable Shot(
        int hits = 1, float interval = 0.5f, int speed = 0, ArrowArrivePosType arrive = ArrowArrivePosType.TargetPos,
        int multi = 0, int multiType = 1, int range = 0, string arrow = "", int hitBack = 0) => new()
        {
            m_AttackCnt = hits,
            m_fAttackInterval = interval,
            m_ArrowSpeed = speed,
            m_ArrivePosType = arrive,
            m_isMultiTarget = multi,
            m_MultiTargetType = multiType,
            m_MultiTargetRange = range,
            m_ArrowEffectName = arrow,
            m_HitBackForce = hitBack,
        };

    /// <summary>A record of one hit of the given strength, from master to target, on the row.</summary>
    public static AttackData Attack(Heron master, Heron? target, SkillTable row, double strength, bool critical = false, bool skill = false)
    {
        var r = AttackData.Rent();
        r.m_MasterHeron = master;
        r.m_TargetHeron = target;
        r.m_pSKT = row;
        r.m_fDefalutAttackStr = strength;
        r.m_fAttackStr = strength;
        r.m_isCritical = critical;
        r.m_isSkill = skill;
        r.m_AttackType = skill ? AttackType.Skill : AttackType.Normal;
        return r;
    }

    /// <summary>The record's lines of one kind ("hit", "death", ...).</summary>
    public IEnumerable<string> Lines(string kind) => Record.Lines.Where(l => l.Split(' ')[1] == kind);

    public void Frames(int n) => Engine.StepFrames(n);

    public void Seconds(double s) => Engine.StepFrames((int)Math.Round(s * 30));

    public void Dispose()
    {
        Main.m_ArrowManager = null;
        Main.m_DamageNumManager = null;
        Main.m_EnemyDieDropItemManager = null;
        Main.m_FarmDropItemManager = null;
        _w.Dispose();
    }

    private T MakePool<T>(SceneObject root, string name, Vector3 bag)
        where T : DropItemPool, new()
    {
        var owner = Engine.Scene.CreateObject(name, root);
        var pool = owner.AddComponent<T>();
        pool.m_ShowRoot = Engine.Scene.CreateObject("Show", owner);
        pool.m_BagRoot = Engine.Scene.CreateObject("Bag", owner);
        pool.m_BagRoot.Position = bag;
        var template = Engine.Scene.CreateObject("Template", owner, active: false);
        var item = template.AddComponent<EnemyDieDropItem>();
        item.m_DropItemSprite = Engine.Scene.CreateObject("Icon", template).AddComponent<Sprite>();
        pool.m_DropItemTemplate = template;
        return pool;
    }
}
