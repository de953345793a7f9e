using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Items;
using Client.Stage;
using Client.Ui;

// The layout of each battle kind, the campaign and test-tower information, the group names and the background.
public partial class StageWindowManager
{
    private const int StageDropItemCountText = 296;
    private const int BattleRatingText = 221;
    private const int TopSummonStoneGrade = 4;
    private const int TopGoldBox = 7;

    public void SetStageTypeNormalUI()
    {
        SetLayout(m_NormalRoot, princessSkills: true);
        Main.m_UsePotionWindow?.OpenBuffWindow();
        ShowStageInformation();
    }

    public void SetStageTypeRaidUI() => SetLayout(m_RaidRoot, princessSkills: true);

    public void SetStageTypeRubyDungeonUI() => SetLayout(null, princessSkills: true);

    public void SetStageTypePvPUI() => SetLayout(m_PVPVsRoot, princessSkills: false);

    public void SetStageTypeAzitUI() => SetLayout(m_AzitRoot, princessSkills: true);

    public void SetStageTypeLogBridgeUI() => SetLayout(m_PVPVsRoot, princessSkills: false);

    public void SetStageTypeTestTowerUI()
    {
        SetLayout(m_TestTowerRoot, princessSkills: true);
        if (Main.m_TestTowerWindow?.m_CurTST is { } floor)
        {
            OptionalWidgets.SetText(m_TT_EnchantStoneLabel, Count(floor.m_iRewardEnchantStone));
            OptionalWidgets.SetText(m_TT_GoldLabel, Count(floor.m_iRewardGold));
            OptionalWidgets.SetText(m_TT_RuneStoneLabel, Count(floor.m_iRewardRuneStone));
            OptionalWidgets.SetText(m_TT_CurFloorLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0}F", floor.m_iIndex + 1));
        }
    }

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

    private static string Count(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    // One of the five roots (or none) on, the princess skills as the kind has them, the mana-recovery slider hidden.
    private void SetLayout(SceneObject? shown, bool princessSkills)
    {
        foreach (var root in new[] { m_PVPVsRoot, m_RaidRoot, m_NormalRoot, m_AzitRoot, m_TestTowerRoot })
        {
            root?.SetActive(root == shown);
        }

        m_PrincessSkillroot?.SetActive(princessSkills);
        m_MPRecovery?.SceneObject.SetActive(false);
    }

    // The campaign layout's drop item, summon stone, gold box, stage name and bonus.
    private void ShowStageInformation()
    {
        var stage = Main.m_Stage;
        var tables = Main.m_GameTableManager;
        if (stage is null)
        {
            return;
        }

        var row = stage.GetCurStageTable();
        if (row.m_DropItemIndex.Length > 0 && tables?.Find_MIT_Table(row.m_DropItemIndex[0]) is { } drop && m_ResultObtainItemSlots is { } slot)
        {
            slot.SetData(drop, ItemSlotOpenType.StageResult, drop.m_CurCnt);
            OptionalWidgets.SetText(slot.m_ItemCntLabel, FloatingNotice.Text(StageDropItemCountText, drop.m_CurCnt));
        }

        var level = row.m_iMonsterLevel;
        var stoneGrade = level < 400 ? level / 100 : TopSummonStoneGrade;
        if (tables?.Find_SUT_Table(stoneGrade) is { } stone)
        {
            m_SummonStoneSlot?.SetData(stone, 1);
        }

        OptionalWidgets.SetSprite(m_GoldBg, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", Math.Min((level / 100) + 1, TopGoldBox)));
        OptionalWidgets.SetText(m_CurStageNameLabel, stage.m_StageType == StageType.Normal ? stage.GetNormalStageName(row) : row.m_StageName);
        var bonus = Main.m_BattleManager?.CalculateStageBonusValue(level) ?? 0;
        OptionalWidgets.SetText(m_CurBonusLabel, string.Format(CultureInfo.InvariantCulture, "Bonus {0}%", bonus));
    }
}
