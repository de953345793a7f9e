using Client.Battle;
using Platform.Logging;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Puts its units into the battle's unit list and, on the F key, fires skill row 9 from the first master at the first target.</summary>
public sealed class SkillTester : Component
{
    public const int SkillRow = 9;
    public const string FireKey = "F";

    public Heron?[] m_TestMasterHeron = [];
    public Heron?[] m_TestTargetHeron = [];

    protected override void OnFirstStart()
    {
        if (Main.m_BattleManager is not { } battle)
        {
            Log.Warning("skill tester: no battle manager; its units are not listed");
            return;
        }

        foreach (var unit in m_TestMasterHeron.Concat(m_TestTargetHeron))
        {
            if (unit is not null)
            {
                battle.m_UnitList.Add(unit);
            }
        }
    }

    protected override void OnFrame()
    {
        if (!Engine.Input.GetKeyDown(FireKey))
        {
            return;
        }

        var master = m_TestMasterHeron.FirstOrDefault();
        var target = m_TestTargetHeron.FirstOrDefault();
        var skill = Main.m_GameTableManager?.Find_SKT_Table(SkillRow);
        if (master is null || target is null || skill is null || Main.m_ArrowManager is not { } arrows)
        {
            Log.Warning("skill tester: a unit, skill row " + SkillRow + " or the arrow manager is missing; nothing fired");
            return;
        }

        // The attacker's own skill record, so the shot carries its skill strength.
        var attack = master.CreateAttackData(target, skill, Heron.SkillSlot);
        attack.m_isSkill = true;
        Log.Debug("skill tester: " + skill.m_ArrowEffectName + " from " + master.Name + " at " + target.Name);
        arrows.CreateArrow(attack);
    }
}
