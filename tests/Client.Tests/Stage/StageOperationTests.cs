/*
 * Keeps a table of example checks for operations of the room and its windows, keyed by operation
 * name. Each case receives a NeighbourScene, registers just the widgets and managers its operation
 * needs, calls the operation and asserts on the fields it changed. Several cases write static
 * fields of Main, so the class belongs to the "Client" collection, whose test classes xUnit does
 * not run in parallel with each other.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Stage;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>Operations of the stage flow built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class StageOperationTests : OperationExampleTests<StageOperationTests>, IOperationCases
{
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["ServerStageStartInfo.CreateItemDropCntStr"] = _ =>
        {
            Assert.Equal("3,0,1,2", new ServerStageStartInfo { m_ItemDropCnt = [3, 0, 1, 2] }.CreateItemDropCntStr());
            Assert.Equal(string.Empty, new ServerStageStartInfo { m_ItemDropCnt = [] }.CreateItemDropCntStr());
        },
        ["AutoWindow.LoadServerSetting"] = s =>
        {
            var auto = AutoScene(s);
            // Groups are split by semicolons and matched by position: group 0 feeds the three
            // stage slots, group 1 the four repeat slots, groups 2 to 5 the princess rows and 6 to
            // 9 the hero rows. In a row the first three values are toggles and the fourth is the
            // slider, so "1,1,1,1" in group 9 lands in m_CharAutoSkillSlot[3]. The surplus "9,9,9"
            // must not upset the load.
            auto.LoadServerSetting("1,0,1;0,1,0,1;1,0,1,0.5;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;1,1,1,1;9,9,9;");
            Assert.Equal([true, false, true], auto.m_StageAutoSlot.Select(a => a!.m_AutoToggle!.Value));
            Assert.Equal([false, true, false, true], auto.m_StageAutoRepeatSlot.Select(a => a!.m_AutoToggle!.Value));
            var princess0 = auto.m_PrincessAutoSkillSlot[0]!;
            Assert.Equal([true, false, true], princess0.m_AutoToggle.Select(t => t!.Value));
            Assert.Equal(0.5f, princess0.m_UseTimingSlider!.Value);
            Assert.Equal([true, true, true], auto.m_CharAutoSkillSlot[3]!.m_AutoToggle.Select(t => t!.Value));
            Assert.Equal(1f, auto.m_CharAutoSkillSlot[3]!.m_UseTimingSlider!.Value);

            // The empty text changes nothing, not even the saved copy.
            auto.LoadServerSetting(string.Empty);
            Assert.StartsWith("1,0,1;", auto.m_SaveSettingStr);
            Assert.True(auto.m_StageAutoSlot[0]!.m_AutoToggle!.Value);
        },
        ["Stage.GetCurStageTable"] = s =>
        {
            var stage = s.Add<Stage>();
            var row = stage.GetCurStageTable();
            Assert.Equal((0, 1), (row.m_Floor, row.m_iMonsterLevel));
            // The default row is only returned, not stored, so asking for the current row does not
            // make a stage current.
            Assert.Null(stage.m_CurSST);
            var current = new StageStateTable { m_Floor = 12 };
            stage.OpenStage(current);
            Assert.Same(current, stage.GetCurStageTable());
        },
        ["Stage.Clear"] = s =>
        {
            var battle = Main.m_BattleManager = s.Add<BattleManager>();
            battle.m_fMaxDPS = 5d;
            var stage = s.Add<Stage>();
            // The time scale and the top DPS start off their reset values, otherwise the checks
            // after Clear would pass without it doing anything.
            s.Engine.Time.TimeScale = 0.3f;
            stage.StartRoutine(nameof(Stage.FSM));
            stage.Clear();
            Assert.Equal(1f, s.Engine.Time.TimeScale);
            Assert.Equal(0d, battle.m_fMaxDPS);
            // Lowered by hand after Clear: if it reads true after the frames, a routine has
            // outlived the call and raised it.
            stage.m_StateLoop = false;
            s.Engine.StepFrames(3);
            Assert.False(stage.m_StateLoop);
        },
        ["Stage.SetState"] = s =>
        {
            var stage = s.Add<Stage>();
            stage.SetState(GAMEROOMSTATE.READY);
            Assert.Equal(GAMEROOMSTATE.READY, stage.GetState());

            // The room routine waits 0.1 s, then its first pass does the state's entry.
            s.Engine.StepFrames(1);
            // SetState changes the state at once, but the entry work waits for the routine, so
            // m_StateLoop is still down after one frame.
            Assert.False(stage.m_StateLoop);
            s.Engine.StepFrames(4);
            Assert.True(stage.m_StateLoop);

            // READY waits 1 s, then INTRO without a talk enters PLAYING.
            s.Engine.StepFrames(40);
            Assert.Equal(GAMEROOMSTATE.PLAYING, stage.GetState());
            Assert.True(stage.m_StateLoop);
            stage.SetState(GAMEROOMSTATE.STAGECLEAR);
            // No frame is stepped here: SetState itself lowers the flag, which lets the routine's
            // next pass do the new state's entry.
            Assert.False(stage.m_StateLoop);
            Assert.Equal(-1f, stage.m_ChatUpdateLeftTime);
        },
        ["StageListWindow.ClickEnterStage"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            Main.m_MaterialItemManager = s.Add<MaterialItemManager>();
            // Registered inactive, so that finding it active later proves that the click switched
            // it on.
            var diff = s.Widget<UI_ID>(9299, active: false).SceneObject;
            Main.m_WorldMapWindow = s.Window<WorldMapWindow>();
            var list = s.Window<StageListWindow>();
            list.m_isVisible = true;
            // This single area row decides both clicks below: floor 31 finds its area open, floor
            // 99 does not.
            s.Tables.m_WMT = [new WorldMapTable { m_Index = 3 }];
            // Starts from another kind, to show that entering from the list sets the room back to
            // Normal.
            stage.m_StageType = StageType.Raid;
            var row = new StageStateTable { m_Floor = 31 };
            list.ClickEnterStage(row);
            Assert.Same(row, stage.m_CurSST);
            Assert.Equal(StageType.Normal, stage.m_StageType);
            Assert.False(list.m_isVisible);
            Assert.True(diff.ActiveSelf);

            // An area that is not open refuses with text 141 and changes nothing.
            s.Text(141, "area closed");
            list.m_isVisible = true;
            list.ClickEnterStage(new StageStateTable { m_Floor = 99 });
            Assert.Same(row, stage.m_CurSST);
            Assert.True(list.m_isVisible);
            Assert.True(s.Log.Contains("area closed"));
        },
        ["StageResultWindow.OpenWindow"] = s =>
        {
            var battle = Main.m_BattleManager = s.Add<BattleManager>();
            // Only the server's record gets the amounts. The client's record is left without them,
            // so the 300 and 70 read from it at the end must have been copied by OpenWindow.
            battle.m_ServerStageStartInfo.m_ExpValue = 300;
            battle.m_ServerStageStartInfo.m_DropCoinCnt = 70;
            battle.m_ClientStageStartInfo.m_isClear = 1;
            var result = s.Window<StageResultWindow>();
            result.OpenWindow();
            Assert.True(result.m_isVisible);
            Assert.Equal((300, 70), (battle.m_ClientStageStartInfo.m_ExpValue, battle.m_ClientStageStartInfo.m_DropCoinCnt));
        },
        ["StoryQuestLobbyWindow.SetServerLastGetSQTIndex"] = s =>
        {
            var window = s.Window<StoryQuestLobbyWindow>();
            window.SetServerLastGetSQTIndex(17);
            Assert.Equal(17, window.m_ServerLastGetRewardSQTIndex);
        },
        ["UsePotionWindow.SetServerBuffTimeData"] = s =>
        {
            var potions = s.Window<UsePotionWindow>();
            Assert.Equal([105, 106, 107, 122, 123], potions.m_BuffList.Select(b => b.m_MITIndex));
            // Times are matched to buffs by position, not by item index: the second value, 12.5,
            // goes to item 106. Fractions survive, and 1800 is taken over unclipped.
            potions.SetServerBuffTimeData("0,12.5,1799.5,1800,3");
            Assert.Equal([0d, 12.5d, 1799.5d, 1800d, 3d], potions.m_BuffList.Select(b => b.m_BuffTime));
        },
        ["UsePotionWindow.OpenBuffWindow and CloseWindow"] = s =>
        {
            // The strip starts inactive and the panel active, each the opposite of what its check
            // expects.
            var strip = s.Widget<UI_ID>(10230, active: false).SceneObject;
            var panel = s.Widget<UI_ID>(10200).SceneObject;
            var potions = s.Window<UsePotionWindow>();
            potions.OpenBuffWindow();
            Assert.True(potions.m_isVisibleBuffWindow);
            Assert.True(strip.ActiveSelf);
            // Set by hand because this case opens only the buff strip; CloseWindow then has a
            // visible window to close.
            potions.m_isVisible = true;
            potions.CloseWindow();
            Assert.False(potions.m_isVisible);
            Assert.False(panel.ActiveSelf);
        },
        ["WorldMapWindow.ClickCloseBtn"] = s =>
        {
            // Starts inactive, so the last check shows that closing the map brings this widget
            // back.
            var gold = s.Widget<UI_ID>(6180, active: false).SceneObject;
            Main.m_LobbyWindowManager = s.Window<LobbyWindowManager>();
            var map = s.Window<WorldMapWindow>();
            map.m_isVisible = true;
            map.ClickCloseBtn();
            Assert.False(map.m_isVisible);
            Assert.True(gold.ActiveSelf);
        },
    };

    /// <summary>
    /// Builds the widgets AutoWindow works on and creates the window last, when the slots it takes
    /// up already exist with their toggles and sliders. The ids must stay in step with those the
    /// window uses, and the ranges must not overlap.
    /// </summary>
    private static AutoWindow AutoScene(NeighbourScene s)
    {
        for (var k = 0; k < 3; k++)
        {
            s.Widget<StageAutoSlot>(4520 + k).m_AutoToggle = s.Widget<Toggle>(4540 + k);
        }

        for (var k = 0; k < 4; k++)
        {
            s.Widget<StageAutoRepeatSlot>(4530 + k).m_AutoToggle = s.Widget<Toggle>(4550 + k);
        }

        for (var k = 0; k < 8; k++)
        {
            // Rows 0 to 3 are princess rows with ids 4501 to 4504, rows 4 to 7 hero rows with 4505
            // to 4508; the window's hero slot 3 is therefore k = 7 here.
            AutoSkillSlot row = k < 4 ? s.Widget<PrincessAutoSkillSlot>(4501 + k) : s.Widget<CharAutoSkillSlot>(4501 + k);
            // Three toggle ids per row: row 0 takes 4560 to 4562 and row 7 takes 4581 to 4583,
            // which stays below the sliders from 4590 on.
            row.m_AutoToggle = [s.Widget<Toggle>(4560 + (3 * k)), s.Widget<Toggle>(4561 + (3 * k)), s.Widget<Toggle>(4562 + (3 * k))];
            row.m_UseTimingSlider = s.Widget<Slider>(4590 + k);
        }

        return s.Window<AutoWindow>();
    }
}
