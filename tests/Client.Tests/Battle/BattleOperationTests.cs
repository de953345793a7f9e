/*
 * Holds a table of example cases for the battle classes, keyed by operation name, each an action
 * that sets up a NeighbourScene, calls the operation and asserts the outcome. The class has no
 * test method of its own; it passes itself as type argument to its base OperationExampleTests and
 * offers the table as the static Cases. Cases that need a stage or another window put it in Main's
 * static fields first, because the windows under test find their neighbours there.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Modes;
using Client.Stage;
using Client.Ui;

/// <summary>Operations of the battle built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class BattleOperationTests : OperationExampleTests<BattleOperationTests>, IOperationCases
{
    /// <summary>
    /// Each action gets its scene as an argument and must build all it needs itself, relying on no
    /// other entry having run. The table is built once, when the class is first used, but the
    /// actions' bodies run only when called.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["BattleManager.GetBuffStateValue"] = s =>
        {
            var battle = s.Add<BattleManager>();
            battle.m_CharBuffState[1].m_fMultiple[(int)BuffArrayType.MPCapacity] = 7f;
            // Slot 6 is the false side's 2 plus an offset of 4.
            battle.m_CharBuffState[6].m_fMultiple[(int)BuffArrayType.MPRecover] = 3f;
            Assert.Equal(7f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 1));
            Assert.Equal(3f, battle.GetBuffStateValue(BuffArrayType.MPRecover, false, 2));
            Assert.Equal(0f, battle.GetBuffStateValue((BuffArrayType)100, true, 1));
        },
        ["BattleManager.SetArtifactState"] = s =>
        {
            // Two knight rows for the same slot: only the higher-ranked owned one counts; the princess dress adds too.
            s.Tables.m_BUF = [new BuffTable { m_BuffDisplayText = ["", "MP +{0}", "", ""] }, new BuffTable { m_BuffDisplayText = ["", "Regen {0}", "", ""] }];
            s.Tables.m_MIX =
            [
                Mix(4, 0, 1, (0, 5f)),
                Mix(4, 0, 2, (0, 8f)),
                Mix(5, 40, 1, (1, 2f)),
            ];
            var battle = s.Add<BattleManager>();
            // The flags match the m_MIX rows by position. Rows one and two compete for the same
            // slot and give 8, and row three gives 2 for the second buff.
            battle.SetArtifactState(true, 0, "1,1,1");
            Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
            Assert.Equal(2f, battle.GetBuffStateValue(BuffArrayType.MPRecover, true, 0));
            Assert.Equal("-MP +8\n-Regen 2\n", battle.m_CharBuffState[0].m_CurBuffEffectString);

            battle.SetArtifactState(false, 0, "0,1,0");
            // Index 4 is the false side's slot 0, and row 1 is the only one flagged in "0,1,0".
            Assert.True(s.Tables.m_MIX[1]!.m_isHave[4]);
            Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, false, 0));
            Assert.Equal(0f, battle.GetBuffStateValue(BuffArrayType.MPRecover, false, 0));

            // An empty text leaves the state as it was.
            battle.SetArtifactState(true, 0, string.Empty);
            Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
        },
        ["BattleManager.GetClientStageStartInfo"] = s =>
        {
            var battle = s.Add<BattleManager>();
            // Same instance, not an equal one: callers that change the result change the manager's
            // own info.
            Assert.Same(battle.m_ClientStageStartInfo, battle.GetClientStageStartInfo());
        },
        ["BattleManager.Reset"] = s =>
        {
            var battle = s.Add<BattleManager>();
            var state = battle.m_CharBuffState[3];
            // Default and current value differ, 4 against 14, so that the check can tell a reset
            // to the default from a reset to 0 or no reset.
            state.m_fDefaultMultiple[2] = 4f;
            state.m_fMultiple[2] = 14f;
            state.m_isGod = true;
            state.m_fCri = 5f;
            state.m_DamageMultiple = 50f;
            battle.m_fMaxDPS = 9d;
            battle.Reset();
            Assert.Equal((4f, false, 0f, 1f), (state.m_fMultiple[2], state.m_isGod, state.m_fCri, state.m_DamageMultiple));
            Assert.Equal((0d, 1f), (battle.m_fMaxDPS, battle.m_fDPSResetTime));
        },
        ["PauseWindow.OpenWindow and CloseWindow"] = s =>
        {
            // The stage decides whether and how the pause window opens, and the battle window
            // holds the speed to go back to, so both are registered before the first OpenWindow.
            var stage = Main.m_Stage = s.Add<Stage>();
            var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
            battleWindow.m_CurBoostTimeScale = 2f;
            var continueBtn = s.Widget<Button>(5901);
            var pause = s.Window<PauseWindow>();

            pause.OpenWindow();
            Assert.True(pause.m_isVisible);
            Assert.True(continueBtn.IsEnabled);
            Assert.Equal(0f, s.Engine.Time.TimeScale);
            pause.CloseWindow();
            // Closing restores the boosted speed of 2 from m_CurBoostTimeScale, not the plain
            // speed of 1.
            Assert.Equal(2f, s.Engine.Time.TimeScale);

            // A raid cannot be halted: the window opens, but the continue button is off and time
            // keeps running at 2.
            stage.m_StageType = StageType.Raid;
            pause.OpenWindow();
            Assert.False(continueBtn.IsEnabled);
            Assert.Equal(2f, s.Engine.Time.TimeScale);
            pause.CloseWindow();

            // On the tutorial floor OpenWindow leaves the window closed, even though the stage
            // type is still Raid from the step above.
            stage.m_CurSST = new StageStateTable { m_Floor = Stage.TutorialFloor };
            pause.OpenWindow();
            Assert.False(pause.m_isVisible);
        },
        ["StageWindowManager.CloseWindow"] = s =>
        {
            var bg = s.Widget<UI_ID>(8531).SceneObject;
            // A child is hung under the widget so that the count of 0 at the end shows CloseWindow
            // removed it.
            s.Engine.Scene.CreateObject("backdrop", bg);
            var window = s.Window<StageWindowManager>();
            // Visibility is set by hand, which keeps OpenWindow and whatever it needs out of this
            // case.
            window.m_isVisible = true;
            window.CloseWindow();
            Assert.False(window.m_isVisible);
            Assert.Equal(0, bg.ChildCount);
        },
        ["StageWindowManager.m_SkillAutoToggle"] = s =>
        {
            // The ids 8560 to 8563 must land in the array at 0 to 3; the comparison checks the
            // order too.
            var toggles = Enumerable.Range(0, 4).Select(k => s.Widget<Toggle>(8560 + k)).ToArray();
            Assert.Equal(toggles, s.Window<StageWindowManager>().m_SkillAutoToggle);
        },
        ["StageWindowManager.ShowStageIntro"] = s =>
        {
            var label = s.Widget<Label>(4901);
            // The panel starts inactive and at alpha 0.2, so the intro has to set both for the
            // checks to pass.
            var panel = s.Widget<Panel>(4900, active: false);
            panel.Alpha = 0.2f;
            var stage = Main.m_Stage = s.Add<Stage>();
            var window = s.Window<StageWindowManager>();
            stage.m_StageType = StageType.PrivateAzit;
            // This kind has a fixed title, so it works before any map table is filled.
            window.ShowStageIntro();
            Assert.Equal("Solo Conquer", label.Text);
            Assert.Equal(1f, panel.Alpha);
            Assert.True(panel.SceneObject.ActiveSelf);

            s.Tables.m_WMT = [new WorldMapTable { m_Index = 15, m_Name = ["", "Forest", "", ""] }];
            stage.m_StageType = StageType.Normal;
            // Here the title is put together from the kind, the map's name and a number counted
            // from one: sub-index 2 shows as 3. The floor is 152, and the only map row has m_Index
            // 15.
            stage.m_CurSST = new StageStateTable { m_Floor = 152, m_MapSubIndex = 2 };
            window.ShowStageIntro();
            Assert.Equal("[Normal] Forest-3", label.Text);
        },
        ["PauseWindow.ClickGoBack for every kind"] = _ =>
        {
            // One tab per StageType in ascending order of the enum's values; null stands for a
            // kind with no tab to go back to. Azit appears twice because two kinds share that tab.
            ArenaWindowOpenType?[] tabs = [null, ArenaWindowOpenType.Raid, ArenaWindowOpenType.PVP, ArenaWindowOpenType.Azit, ArenaWindowOpenType.LogBridge,
                ArenaWindowOpenType.InfinityDungeon, ArenaWindowOpenType.DayDungeon, ArenaWindowOpenType.Azit, ArenaWindowOpenType.ServerBattle,
                ArenaWindowOpenType.PrivateAzit, ArenaWindowOpenType.Server5WinBattle, ArenaWindowOpenType.TestTower, ArenaWindowOpenType.GuildBoss,
                ArenaWindowOpenType.RubyDungeon, ArenaWindowOpenType.MaxDPSBattle, ArenaWindowOpenType.AvgDPSBattle, ArenaWindowOpenType.WorldBoss];
            // Only the mapping is checked, with no click and no scene. A StageType member added
            // later makes the sequences differ in length and fails here until its tab is listed.
            Assert.Equal(tabs, Enum.GetValues<StageType>().Select(PauseWindow.HubTab));
            // The list covers 17 kinds, and a number that is none of them gives null instead of
            // throwing.
            Assert.Null(PauseWindow.HubTab((StageType)17));
        },
    };

    /// <summary>
    /// Builds a row with exactly one buff; resultType and armorPos together name the slot, and rank
    /// decides between owned rows of the same slot.
    /// </summary>
    private static MaterialMixTable Mix(int resultType, int armorPos, int rank, (int Buff, float Value) buff) => new()
    {
        m_iResultType = resultType,
        m_Armor_Pos = armorPos,
        m_ArrayIndex = rank,
        m_BuffInfo = [new MaterialMixTable_BuffInfo { m_BuffIndex = buff.Buff, m_EffectValue = buff.Value }],
    };
}
