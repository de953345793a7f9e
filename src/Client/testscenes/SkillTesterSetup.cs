/*
 * Builds at wake-up what a skill shot needs, in an order the later steps rely on. The tables come
 * first, because the floor row and the units' rows are looked up in them; then the battle manager
 * gets its template and stage root, which Unit copies from and into. The finished units go into
 * the arrays of m_Tester, where SkillTester lists them and fires with them.
 */
using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Lobby;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;

namespace Client.TestScenes;

/// <summary>
/// Sets up the skill tester scene at wake-up: the game tables and texts, the battle services in the registry
/// with the projectile and model templates, and the tester's two units made from their rows outside the pool.
/// </summary>
public sealed class SkillTesterSetup : Component
{
    public int m_MasterCharIndex = 19;
    public int m_TargetCharIndex = 1002;
    public int m_StageFloor = 100;
    public float m_MasterX = -300f;
    public float m_TargetX = 300f;
    public SkillTester? m_Tester;

    private static readonly string[] Templates = ["Projectiles.json", "BattleModels.json"];

    protected override void OnCreate()
    {
        Main.m_UserData ??= new UserData { m_SelectedLanguageIndex = 1 };
        Main.m_CharTalkManager ??= new CharTalkManager();
        var tables = new GameTableManager();
        Main.m_GameTableManager = tables;
        // The second load runs only if the first succeeds. On failure the table manager stays
        // registered, but no battle services or units are made here.
        if (!tables.LoadStartupTables() || !tables.LoadGameTable())
        {
            Log.Error("skill tester: the game tables could not be read");
            return;
        }

        ErrorList.Load_ErrorListFile("GameTable/ErrorList");
        // Monsters take their level from the battle room's floor.
        Main.m_Stage ??= new Stage.Stage();
        Main.m_Stage.m_CurSST = tables.Find_SST_Table(m_StageFloor);
        Main.m_CharacterManager ??= new CharacterManager();
        LoadTemplates();

        var battle = SceneObject.AddComponent<BattleManager>();
        // Kept inactive because it serves only as the source of copies; Unit switches each copy
        // on.
        var template = Engine.Scene.CreateObject("HeronTemplate", SceneObject, active: false);
        template.AddComponent<Heron>().m_CharSpriteRoot = Engine.Scene.CreateObject("CharSpriteRoot", template);
        battle.m_HeronTemplate = template;
        battle.m_StageRoot = Engine.Scene.CreateObject("StageRoot", SceneObject);
        Main.m_BattleManager = battle;
        var arrows = SceneObject.AddComponent<ArrowManager>();
        arrows.m_ShowRoot = Engine.Scene.CreateObject("Shots", SceneObject);
        Main.m_ArrowManager = arrows;

        if (m_Tester is null)
        {
            Log.Warning("skill tester: no tester in the scene");
            return;
        }

        // Each array has one entry, null if the unit could not be set up; SkillTester leaves nulls
        // out of the unit list and does not fire.
        m_Tester.m_TestMasterHeron = [Unit(battle, tables, m_MasterCharIndex, true, m_MasterX)];
        m_Tester.m_TestTargetHeron = [Unit(battle, tables, m_TargetCharIndex, false, m_TargetX)];
    }

    private void LoadTemplates()
    {
        var folder = Path.Combine(Engine.Resources.Root, "Scene", "templates");
        // The files are read without a catch, so a missing one ends OnCreate with an exception
        // before the battle services exist.
        new SceneDescriptionLoader(Engine).Load(Templates.Select(f => new SceneSource(f, File.ReadAllText(Path.Combine(folder, f)))));
    }

    private static Heron? Unit(BattleManager battle, GameTableManager tables, int charIndex, bool ally, float x)
    {
        var obj = battle.m_HeronTemplate!.Copy(battle.m_StageRoot);
        obj.Name = ally ? "Master" : "Target";
        obj.SetActive(true);
        var unit = obj.GetComponent<Heron>()!;
        // The starting experience is the minimum of level row 1, or 0 if that row is missing.
        unit.InitSimple(new CharInvenData { m_CharIndex = charIndex, m_CurGrade = 3, m_CurExp = tables.Find_LVT_Table(1)?.m_iMinExp ?? 0, pCHT = tables.Find_CHT_Table(charIndex) }, ally, 0, false);
        unit.m_isSample = true;
        // A unit whose inventory record is null after InitSimple is marked unused and returned as
        // null, though its object stays under the stage root.
        unit.m_isUse = unit.m_pCharInvenData is not null;
        obj.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        return unit.m_isUse ? unit : null;
    }
}
