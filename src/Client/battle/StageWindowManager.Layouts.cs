using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Stage;
using Client.Ui;

// The layout roots a battle kind's layout sets (BattleLayout), the group names and the background.
public partial class StageWindowManager
{
    private const int BattleRatingText = 221;

    /// <summary>
    /// The group name and rating labels. Names are other players' texts: their brackets are escaped, so they show as
    /// typed and never colour or hide the label; the registry keeps them unchanged.
    /// </summary>
    public void SetNameUI()
    {
        var battle = Main.m_BattleManager;
        for (var k = 0; k < GroupLabelCount; k++)
        {
            if (m_NameLabel[k] is not { } name)
            {
                continue;
            }

            var rating = m_BattleRatingLabel[k];
            OptionalWidgets.SetText(rating, string.Empty);
            name.Text = MarkupText.Escape(battle?.m_GroupUserName[k]);
            if (battle is not null && battle.m_GroupUserBattleRating[k] != 0d)
            {
                OptionalWidgets.SetText(rating, FloatingNotice.Text(BattleRatingText, CommonFuctions.DoubleToString(battle.m_GroupUserBattleRating[k])));
            }
        }
    }

    /// <summary>Puts the battle map of the current stage under the background root; a missing map leaves none (logged).</summary>
    public void SettingStageBG()
    {
        UI_IDManager.ClearSubObj(m_StageBGRoot);
        if (m_StageBGRoot is not { } root)
        {
            return;
        }

        var mapIndex = Main.m_Stage?.GetCurStageTable().m_UseMapIndex ?? 0;
        var name = "BattleMap" + mapIndex.ToString(CultureInfo.InvariantCulture);
        var map = Engine.Templates.Instantiate(name, root);
        if (map is null)
        {
            Log.Warning("Battle window: no battle map \"" + name + "\"; the battle has no background.");
            return;
        }

        map.VisitTree(static o => RedrawAtOnce(o.GetComponent<Panel>()));
        SetBattleGroundLayer(map);
        map.LocalPosition = Vector3.Zero;
        map.LocalEulerAngles = Vector3.Zero;
        map.LocalScale = Vector3.One;
        map.Layer = root.Layer;
    }

    // The layouts by their names; each stands with its kind beside the kind's mode, found among the registered kinds.
    public void SetStageTypeNormalUI() => ApplyLayout(BattleLayoutName.Normal);

    public void SetStageTypeRaidUI() => ApplyLayout(BattleLayoutName.Raid);

    public void SetStageTypeRubyDungeonUI() => ApplyLayout(BattleLayoutName.RubyDungeon);

    public void SetStageTypePvPUI() => ApplyLayout(BattleLayoutName.PvP);

    public void SetStageTypeAzitUI() => ApplyLayout(BattleLayoutName.Azit);

    public void SetStageTypeLogBridgeUI() => ApplyLayout(BattleLayoutName.LogBridge);

    public void SetStageTypeTestTowerUI() => ApplyLayout(BattleLayoutName.TestTower);

    private void ApplyLayout(BattleLayoutName name)
    {
        if (BattleKinds.All.LayoutNamed(name) is { } layout)
        {
            layout.Apply(this);
        }
        else
        {
            Log.Warning("Battle window: no battle kind has the layout " + name + ".");
        }
    }

    /// <summary>One of the five roots (or none) on, the princess skills as the kind has them, the mana-recovery slider hidden.</summary>
    internal void ShowRoot(BattleRoot shown, bool princessSkills)
    {
        var roots = (ReadOnlySpan<(BattleRoot Root, SceneObject? Object)>)
            [(BattleRoot.PvP, m_PVPVsRoot), (BattleRoot.Raid, m_RaidRoot), (BattleRoot.Normal, m_NormalRoot), (BattleRoot.Azit, m_AzitRoot), (BattleRoot.TestTower, m_TestTowerRoot)];
        foreach (var (root, obj) in roots)
        {
            obj?.SetActive(root == shown);
        }

        m_PrincessSkillroot?.SetActive(princessSkills);
        m_MPRecovery?.SceneObject.SetActive(false);
    }
}
