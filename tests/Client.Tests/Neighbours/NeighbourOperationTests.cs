/*
 * Checks client operations one by one with small worked examples, each held as a delegate in the
 * Cases dictionary under the operation's name. Operations hands the names to the theory, which
 * builds a new NeighbourScene per name and runs the matching delegate. A case usually fills the
 * tables, texts and static Main fields its operation reads, adds the widgets by id, creates the
 * window and then asserts on fields, widgets or the log. Widgets come before the window that uses
 * them. Mix, Pet, AutoScene and WarProbe are helpers for cases whose set-up or access would
 * otherwise be long.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Neighbours;

using Client.Battle;
using Client.Clan;
using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Lobby;
using Client.Modes.Competitive;
using Client.Modes.Dungeons;
using Client.Social;
using Client.Stage;
using Client.Ui;
using Client.Wars;

/// <summary>Every neighbour operation built from its interface line, checked against that line's example.</summary>
[Collection("Client")]
public sealed class NeighbourOperationTests
{
    /// <summary>
    /// The key is both the reported test name and the lookup key. The indexer form of the
    /// initializer overwrites on a repeated key, so a second entry with the same text would
    /// silently drop the first case.
    /// </summary>
    private static readonly Dictionary<string, Action<NeighbourScene>> Cases = new()
    {
        ["BattleManager.GetBuffStateValue"] = s =>
        {
            // The state array holds both sides: the true side reads its slot directly, while the
            // false side starts four further on, so slot 2 there is entry 4 + 2 = 6. A buff type
            // beyond the array gives 0 instead of throwing.
            var battle = s.Add<BattleManager>();
            battle.m_CharBuffState[1].m_fMultiple[(int)BuffArrayType.MPCapacity] = 7f;
            battle.m_CharBuffState[6].m_fMultiple[(int)BuffArrayType.MPRecover] = 3f;
            Assert.Equal(7f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 1));
            Assert.Equal(3f, battle.GetBuffStateValue(BuffArrayType.MPRecover, false, 2));
            Assert.Equal(0f, battle.GetBuffStateValue((BuffArrayType)100, true, 1));
        },
        ["BattleManager.SetArtifactState"] = s =>
        {
            // Two knight rows for the same slot: only the higher-ranked owned one counts; the princess dress adds too.
            s.Tables.m_BUF = [new BuffTable { m_BuffDisplayText = ["", "MP +{0}", "", ""] }, new BuffTable { m_BuffDisplayText = ["", "Regen {0}", "", ""] }];
            // Both rows of result type 4 share position 0, so rank 2 with value 8 wins over rank 1
            // with value 5; adding them would give 13. The type 5 row feeds buff 1 and is counted
            // beside them.
            s.Tables.m_MIX =
            [
                Mix(4, 0, 1, (0, 5f)),
                Mix(4, 0, 2, (0, 8f)),
                Mix(5, 40, 1, (1, 2f)),
            ];
            var battle = s.Add<BattleManager>();
            battle.SetArtifactState(true, 0, "1,1,1");
            Assert.Equal(8f, battle.GetBuffStateValue(BuffArrayType.MPCapacity, true, 0));
            Assert.Equal(2f, battle.GetBuffStateValue(BuffArrayType.MPRecover, true, 0));
            // Each active buff adds one line made from its display text, with the value put in the
            // placeholder, a leading dash and a closing line break.
            Assert.Equal("-MP +8\n-Regen 2\n", battle.m_CharBuffState[0].m_CurBuffEffectString);

            // The digits follow the order of m_MIX, so only the second row is owned here. The
            // other side's slot 0 is entry 4, which is why m_isHave[4] is set, and without the
            // third row the regen value stays 0.
            battle.SetArtifactState(false, 0, "0,1,0");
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
            // The same instance has to come back, because callers that write to the result expect
            // the battle to see it.
            Assert.Same(battle.m_ClientStageStartInfo, battle.GetClientStageStartInfo());
        },
        ["BattleManager.Reset"] = s =>
        {
            var battle = s.Add<BattleManager>();
            // Each field is first moved off its resting value so that the reset shows. The
            // multiplier returns to its own default of 4 and not to a fixed number, while the
            // critical value goes to 0 and the damage multiple to 1.
            var state = battle.m_CharBuffState[3];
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
        ["ServerStageStartInfo.CreateItemDropCntStr"] = _ =>
        {
            // The counts are joined by commas without a trailing one, and an empty array gives an
            // empty string.
            Assert.Equal("3,0,1,2", new ServerStageStartInfo { m_ItemDropCnt = [3, 0, 1, 2] }.CreateItemDropCntStr());
            Assert.Equal(string.Empty, new ServerStageStartInfo { m_ItemDropCnt = [] }.CreateItemDropCntStr());
        },
        ["PauseWindow.OpenWindow and CloseWindow"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
            // A boost of 2 tells a restored speed apart from a plain reset to 1: closing the pause
            // must return to the boost that was running.
            battleWindow.m_CurBoostTimeScale = 2f;
            var continueBtn = s.Widget<Button>(5901);
            var pause = s.Window<PauseWindow>();

            pause.OpenWindow();
            Assert.True(pause.m_isVisible);
            Assert.True(continueBtn.IsEnabled);
            Assert.Equal(0f, s.Engine.Time.TimeScale);
            pause.CloseWindow();
            Assert.Equal(2f, s.Engine.Time.TimeScale);

            // In a raid the window opens but does not stop the clock: the time scale stays at 2
            // and the continue button is disabled.
            stage.m_StageType = StageType.Raid;
            pause.OpenWindow();
            Assert.False(continueBtn.IsEnabled);
            Assert.Equal(2f, s.Engine.Time.TimeScale);
            pause.CloseWindow();

            // On the tutorial floor OpenWindow does nothing visible. The window was closed just
            // before, so a visible flag could only come from this call.
            stage.m_CurSST = new StageStateTable { m_Floor = Stage.TutorialFloor };
            pause.OpenWindow();
            Assert.False(pause.m_isVisible);
        },
        ["StageWindowManager.CloseWindow"] = s =>
        {
            var bg = s.Widget<UI_ID>(8531).SceneObject;
            // The child stands for a loaded backdrop. Closing has to empty the holder at once,
            // since no frame is stepped before the count is read.
            s.Engine.Scene.CreateObject("backdrop", bg);
            var window = s.Window<StageWindowManager>();
            window.m_isVisible = true;
            window.CloseWindow();
            Assert.False(window.m_isVisible);
            Assert.Equal(0, bg.ChildCount);
        },
        ["StageWindowManager.m_SkillAutoToggle"] = s =>
        {
            // The array must keep the order of the ids 8560 to 8563, because a toggle's position
            // is what ties it to its skill slot.
            var toggles = Enumerable.Range(0, 4).Select(k => s.Widget<Toggle>(8560 + k)).ToArray();
            Assert.Equal(toggles, s.Window<StageWindowManager>().m_SkillAutoToggle);
        },
        ["StageWindowManager.ShowStageIntro"] = s =>
        {
            var label = s.Widget<Label>(4901);
            // The panel starts inactive and nearly transparent, so the asserts show that the intro
            // both activates it and sets its alpha back to 1.
            var panel = s.Widget<Panel>(4900, active: false);
            panel.Alpha = 0.2f;
            var stage = Main.m_Stage = s.Add<Stage>();
            var window = s.Window<StageWindowManager>();
            stage.m_StageType = StageType.PrivateAzit;
            window.ShowStageIntro();
            Assert.Equal("Solo Conquer", label.Text);
            Assert.Equal(1f, panel.Alpha);
            Assert.True(panel.SceneObject.ActiveSelf);

            // Floor 152 finds the area row with index 15, which fits the floor divided by ten. The
            // sub index counts from zero, so 2 is shown as 3.
            s.Tables.m_WMT = [new WorldMapTable { m_Index = 15, m_Name = ["", "Forest", "", ""] }];
            stage.m_StageType = StageType.Normal;
            stage.m_CurSST = new StageStateTable { m_Floor = 152, m_MapSubIndex = 2 };
            window.ShowStageIntro();
            Assert.Equal("[Normal] Forest-3", label.Text);
        },
        ["AutoWindow.LoadServerSetting"] = s =>
        {
            var auto = AutoScene(s);
            // Sections end with a semicolon: three stage toggles, four repeat toggles, then eight
            // skill rows of three toggles and a slider value. The first four rows go to the
            // princess slots and the rest to the character slots, so the eighth row, all ones,
            // lands in m_CharAutoSkillSlot[3]. The trailing 9,9,9 section is accepted and shows up
            // in none of the values checked here.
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
            // With no stage open the method returns a substitute row with floor 0 and monster
            // level 1 and does not store it, so m_CurSST stays null. Callers can read the result
            // without a null check, but must not take it for an open stage.
            var row = stage.GetCurStageTable();
            Assert.Equal((0, 1), (row.m_Floor, row.m_iMonsterLevel));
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
            // The slowed clock and the DPS of 5 are leftovers Clear has to remove; it reaches the
            // battle manager through Main, so that field must be set first.
            s.Engine.Time.TimeScale = 0.3f;
            stage.StartRoutine(nameof(Stage.FSM));
            stage.Clear();
            Assert.Equal(1f, s.Engine.Time.TimeScale);
            Assert.Equal(0d, battle.m_fMaxDPS);
            // The flag is lowered by hand after Clear, so a room routine that was still running
            // and raised it within the next three frames would be noticed.
            stage.m_StateLoop = false;
            s.Engine.StepFrames(3);
            Assert.False(stage.m_StateLoop);
        },
        ["Stage.SetState"] = s =>
        {
            var stage = s.Add<Stage>();
            // The new state can be read at once, but its entry work is left to the room routine;
            // m_StateLoop tells whether that work has been done.
            stage.SetState(GAMEROOMSTATE.READY);
            Assert.Equal(GAMEROOMSTATE.READY, stage.GetState());

            // The room routine waits 0.1 s, then its first pass does the state's entry.
            s.Engine.StepFrames(1);
            Assert.False(stage.m_StateLoop);
            s.Engine.StepFrames(4);
            Assert.True(stage.m_StateLoop);

            // READY waits 1 s, then INTRO without a talk enters PLAYING.
            s.Engine.StepFrames(40);
            Assert.Equal(GAMEROOMSTATE.PLAYING, stage.GetState());
            Assert.True(stage.m_StateLoop);
            // Changing state lowers m_StateLoop immediately, so the next pass runs the entry of
            // the new state, and the chat timer is put to -1 in the same call.
            stage.SetState(GAMEROOMSTATE.STAGECLEAR);
            Assert.False(stage.m_StateLoop);
            Assert.Equal(-1f, stage.m_ChatUpdateLeftTime);
        },
        ["StageListWindow.ClickEnterStage"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            Main.m_MaterialItemManager = s.Add<MaterialItemManager>();
            var diff = s.Widget<UI_ID>(9299, active: false).SceneObject;
            Main.m_WorldMapWindow = s.Window<WorldMapWindow>();
            var list = s.Window<StageListWindow>();
            list.m_isVisible = true;
            // Only area 3 exists, and floor 31 belongs to it. The raid kind set next is there to
            // show that entering from the list switches the stage back to Normal.
            s.Tables.m_WMT = [new WorldMapTable { m_Index = 3 }];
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
            // Floor 99 would need an area row with index 9, which the table lacks. The list is
            // made visible again first, because the accepted click above closed it.
            list.ClickEnterStage(new StageStateTable { m_Floor = 99 });
            Assert.Same(row, stage.m_CurSST);
            Assert.True(list.m_isVisible);
            Assert.True(s.Log.Contains("area closed"));
        },
        ["StageResultWindow.OpenWindow"] = s =>
        {
            var battle = Main.m_BattleManager = s.Add<BattleManager>();
            // The server's figures start only in the server info. With m_isClear at 1, opening the
            // window copies experience and coins into the client info, which the asserts read
            // back.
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
            // The value is stored as given; the window needs no widgets or tables for it.
            window.SetServerLastGetSQTIndex(17);
            Assert.Equal(17, window.m_ServerLastGetRewardSQTIndex);
        },
        ["UsePotionWindow.SetServerBuffTimeData"] = s =>
        {
            var potions = s.Window<UsePotionWindow>();
            // The times arrive without item ids, so each one belongs to the entry at the same
            // position in this fixed order. Changing the order of m_BuffList would give the times
            // to other potions.
            Assert.Equal([105, 106, 107, 122, 123], potions.m_BuffList.Select(b => b.m_MITIndex));
            potions.SetServerBuffTimeData("0,12.5,1799.5,1800,3");
            Assert.Equal([0d, 12.5d, 1799.5d, 1800d, 3d], potions.m_BuffList.Select(b => b.m_BuffTime));
        },
        ["UsePotionWindow.OpenBuffWindow and CloseWindow"] = s =>
        {
            var strip = s.Widget<UI_ID>(10230, active: false).SceneObject;
            var panel = s.Widget<UI_ID>(10200).SceneObject;
            var potions = s.Window<UsePotionWindow>();
            potions.OpenBuffWindow();
            Assert.True(potions.m_isVisibleBuffWindow);
            Assert.True(strip.ActiveSelf);
            // The buff strip has its own flag, m_isVisibleBuffWindow, so the main window's flag is
            // set by hand before CloseWindow is tried.
            potions.m_isVisible = true;
            potions.CloseWindow();
            Assert.False(potions.m_isVisible);
            Assert.False(panel.ActiveSelf);
        },
        ["WorldMapWindow.ClickCloseBtn"] = s =>
        {
            // The gold panel starts hidden and its window manager is reached through Main; closing
            // the map has to switch the panel on again.
            var gold = s.Widget<UI_ID>(6180, active: false).SceneObject;
            Main.m_LobbyWindowManager = s.Window<LobbyWindowManager>();
            var map = s.Window<WorldMapWindow>();
            map.m_isVisible = true;
            map.ClickCloseBtn();
            Assert.False(map.m_isVisible);
            Assert.True(gold.ActiveSelf);
        },
        ["CharCardWindow.CloseWindow"] = s =>
        {
            var result = Main.m_StageResultWindow = s.Window<StageResultWindow>();
            var card = s.Window<CharCardWindow>();
            // The flag marks a card opened from the stage result. Closing then brings the result
            // window back and clears the flag, so a later close does not reopen it.
            card.m_ResultOpen = true;
            card.m_isVisible = true;
            card.CloseWindow();
            Assert.False(card.m_isVisible || card.m_ResultOpen);
            Assert.True(result.m_isVisible);
        },
        ["CharEnchantWindow.CloseWindow"] = s =>
        {
            var before = s.Widget<BeforeChar>(2930);
            var holder = s.Engine.Scene.CreateObject("figure holder");
            // The figure is a child of the controller's holder. Closing the window must remove it
            // and leave the holder empty.
            s.Engine.Scene.CreateObject("figure", holder);
            before.m_InGUICharSortingController = holder.AddComponent<InGUICharSortingController>();
            var window = s.Window<CharEnchantWindow>();
            Assert.Same(before, window.m_BeforeCharSlot);
            window.CloseWindow();
            Assert.Equal(0, holder.ChildCount);
        },
        ["CharCardInfoSlot.ClickPassiveLevelUpBtn"] = s =>
        {
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            var slot = s.Add<CharCardInfoSlot>();
            s.Text(343, "raise the passive?");
            s.Text(344, "no passive");
            // An index of -1 means there is no passive: the click writes text 344 and asks
            // nothing. With index 3 the character is stored in the message box manager before the
            // question, so the answer knows whom it concerns.
            slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = -1 };
            slot.ClickPassiveLevelUpBtn();
            Assert.Empty(box.m_YesNoWindows);
            Assert.True(s.Log.Contains("no passive"));
            slot.m_pCharInvenData = new CharInvenData { m_PassiveIndex = 3 };
            slot.ClickPassiveLevelUpBtn();
            Assert.Same(slot.m_pCharInvenData, box.m_UpgradePassiveTargetChar);
            Assert.Equal(GameMessageType.PassiveLevelUp, Assert.Single(box.m_YesNoWindows).WindowType);
        },
        ["CharCardInfoSlot.ClickPassiveRubyResetOKMessageBtn"] = s =>
        {
            Main.m_INNWindowManager = s.Window<INNWindowManager>();
            s.Text(123, "too few jewels");
            var slot = s.Add<CharCardInfoSlot>();
            slot.m_pCharInvenData = new CharInvenData();
            slot.m_iNeedPieceCnt = 10;
            // For ten missing pieces a balance of 4999 is refused, so the price must lie above it.
            // The refusal appears as text 123 in the log.
            Main.m_UserData!.m_JewelController.m_iValue = 4999;
            slot.ClickPassiveRubyResetOKMessageBtn();
            Assert.True(s.Log.Contains("too few jewels"));
        },
        ["EnchantOptionWindow.ClickRubyEnchantBtn2"] = s =>
        {
            // The quoted request word in the log is the evidence that the click reached the
            // sending step.
            s.Window<EnchantOptionWindow>().ClickRubyEnchantBtn2();
            Assert.True(s.Log.Contains("'rubyenchantoptionchar'"));
        },
        ["PetWindow.LoadPetUnlockStateString"] = s =>
        {
            // The text has one number per pet category, giving the highest unlocked level.
            // Category 0 has 2, so its levels 1 and 2 open and level 3 stays shut; category 12
            // reads the thirteenth number, 1, and category 5 reads 0.
            s.Tables.m_PET = [Pet(0, 1), Pet(0, 2), Pet(0, 3), Pet(12, 1), Pet(5, 1)];
            s.Window<PetWindow>().LoadPetUnlockStateString("2,0,0,0,0,0,0,0,0,0,0,0,1");
            Assert.Equal([1, 1, 0, 1, 0], s.Tables.m_PET.Select(p => p!.m_isUnlock));
        },
        ["SellCharWindow.CloseWindow"] = s =>
        {
            var sell = s.Window<SellCharWindow>();
            // Closing drops the chosen characters, so an old selection cannot be carried into the
            // next sale.
            sell.m_ResourceCharList.Add(new CharInvenData());
            sell.CloseWindow();
            Assert.Empty(sell.m_ResourceCharList);
        },
        ["SkillLevelUpWindow.LoadPrincessSkillLevelState"] = s =>
        {
            // The window only parses the text; the four levels are stored in the shared user data.
            s.Window<SkillLevelUpWindow>().LoadPrincessSkillLevelState("3,1,0,7");
            Assert.Equal([3, 1, 0, 7], Main.m_UserData!.m_PrincessSkillLevel);
        },
        ["LobbyWindowManager.SetBoxGaugeValue"] = s =>
        {
            var gauge = s.Widget<Slider>(6158);
            var label = s.Widget<Label>(6160);
            // The gauge shows what is left of 1000 and not the value passed in: 1000 - 250 = 750,
            // so the slider stands at 0.75.
            s.Window<LobbyWindowManager>().SetBoxGaugeValue(250);
            Assert.Equal(0.75f, gauge.Value);
            Assert.Equal("750/1000", label.Text);
        },
        ["LobbyWindowManager.ShowFaceBookRubyEventBtn"] = s =>
        {
            var button = s.Widget<UI_ID>(6159).SceneObject;
            var lobby = s.Window<LobbyWindowManager>();
            // The argument works in reverse of what the name suggests: 1 hides the button and 0
            // shows it.
            lobby.ShowFaceBookRubyEventBtn(1);
            Assert.False(button.ActiveSelf);
            lobby.ShowFaceBookRubyEventBtn(0);
            Assert.True(button.ActiveSelf);
        },
        ["LobbyWindowManager.UpdateEventTime"] = s =>
        {
            var marker = s.Widget<UI_ID>(6197).SceneObject;
            // An event time of 0 means no event is running, so the marker is switched off, and the
            // value is also written to the log.
            Main.m_UserData!.m_isEventTime = 0;
            s.Window<LobbyWindowManager>().UpdateEventTime();
            Assert.False(marker.ActiveSelf);
            Assert.True(s.Log.Contains("UpdateEventTime 0"));
        },
        ["LobbyWindowManager.UpdateUserInfo"] = s =>
        {
            var nick = s.Widget<Label>(6152);
            var clan = s.Widget<Label>(6153);
            var user = Main.m_UserData!.m_UserInfo;
            // Both names are read from the shared user info when UpdateUserInfo is called, so a
            // changed name needs another call to appear.
            user.m_NickName = "Aria";
            user.m_MyClanName = "Owls";
            s.Window<LobbyWindowManager>().UpdateUserInfo();
            Assert.Equal(("Aria", "Owls"), (nick.Text, clan.Text));
        },
        ["DeckWindowManager.ClickEnterStage"] = s =>
        {
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            var heroes = Main.m_CharacterManager = s.Add<CharacterManager>();
            var infinity = Main.m_InfinityDungeonWindow = s.Window<InfinityDungeonWindow>();
            Main.m_WorldBossWindow = s.Window<WorldBossWindow>();
            s.Text(381, "empty party");
            s.Text(182, "enter for {0}?");
            s.Text(181, "needs {0} jewels");
            var party = s.Window<DeckWindowManager>();
            party.m_StageType = StageType.InfinityDungeon;
            // The party check comes first: with no hero set, the click ends with text 381 and no
            // question is asked.
            party.ClickEnterStage();
            Assert.True(s.Log.Contains("empty party"));

            heroes.m_MYChars[0] = new CharInvenData();
            // With an attack count of 2 the entry costs 300 jewels. A balance of exactly 300 is
            // enough, and the price is put into the question; 299 is refused with text 181 and
            // adds no second question.
            infinity.m_InfinityDungeonBossData.m_AttackCnt = 2;
            Main.m_UserData!.m_JewelController.m_iValue = 300;
            party.ClickEnterStage();
            var question = Assert.Single(box.m_YesNoWindows);
            Assert.Equal((GameMessageType.EnterInfinityDungeon, "enter for 300?"), (question.WindowType, question.exp));

            Main.m_UserData.m_JewelController.m_iValue = 299;
            party.ClickEnterStage();
            Assert.True(s.Log.Contains("needs 300 jewels"));
            Assert.Single(box.m_YesNoWindows);
            // The world boss asks its own question although the balance is still 299, so the
            // infinity dungeon's price does not apply to it.
            party.m_StageType = StageType.WorldBoss;
            party.ClickEnterStage();
            Assert.Equal(GameMessageType.EnterWorldBoss, box.m_YesNoWindows.Last().WindowType);
        },
        ["SummonManager.InitServerData"] = s =>
        {
            s.Tables.m_SUT = [new SummonStoneTable { m_iIndex = 2, m_SummonTimeSecond = 600 }];
            var summon = s.Add<SummonManager>();
            summon.m_StateActionOnce = false;
            // A grade of -1 means nothing is being summoned; the state is None and
            // m_StateActionOnce keeps its false.
            summon.InitServerData(-1, 100);
            Assert.Equal((SummonState.None, false, -1), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_CurSummonStoneGrade));
            // Grade 2 is looked up by m_iIndex and supplies the 600 seconds, while the second
            // argument becomes the start time. The flag is raised so the summoning state can do
            // its entry work.
            summon.InitServerData(2, 100);
            Assert.Equal((SummonState.Summoning, true, 600, 100d), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_NeedSummonSecond, summon.m_SummonStartTime));
        },
        ["SummonStoneManager.LoadStatString"] = s =>
        {
            // Numbers are matched by m_iIndex and not by array position: the second row has index
            // 2, so from 4,5,6 it takes the 6 and the 5 is not used.
            s.Tables.m_SUT = [new SummonStoneTable { m_iIndex = 0, m_CurCnt = 9 }, new SummonStoneTable { m_iIndex = 2, m_CurCnt = 9 }];
            s.Add<SummonStoneManager>().LoadStatString("4,5,6");
            Assert.Equal([4, 6], s.Tables.m_SUT.Select(r => r!.m_CurCnt));
        },
        ["SummonWindowManager.CloseWindow"] = s =>
        {
            var animation = Main.m_SummoningWindowManager = s.Window<SummoningWindowManager>();
            animation.m_isVisible = true;
            s.Window<SummonWindowManager>().CloseWindow();
            Assert.False(animation.m_isVisible);
        },
        ["MaterialItemManager.LoadMaterialItemStateString"] = s =>
        {
            s.Tables.m_MIT = Enumerable.Range(0, 5).Select(_ => (MaterialItemTable?)new MaterialItemTable { m_CurCnt = 2 }).ToArray();
            var items = s.Add<MaterialItemManager>();
            // The empty second entry leaves that row at its old count of 2, so the total is 3 + 2
            // + 7 + 0 + 1 = 13.
            items.LoadMaterialItemStateString("3,,7,0,1");
            Assert.Equal([3, 2, 7, 0, 1], s.Tables.m_MIT.Select(r => r!.m_CurCnt));
            Assert.Equal(13, items.GetTotalMITCnt());
            // The two surplus entries have no row and are ignored; otherwise the total would be
            // more than 5.
            items.LoadMaterialItemStateString("1,1,1,1,1,9,9");
            Assert.Equal(5, items.GetTotalMITCnt());
        },
        ["MaterialItemManager.SetMaterialInvenLevel"] = s =>
        {
            var items = s.Add<MaterialItemManager>();
            items.SetMaterialInvenLevel(3);
            // Level 3 gives a limit of 300, which fits a hundred places per level.
            Assert.Equal(300, items.GetMaxMITCnt());
            Assert.Equal(100, items.GetiEmptySpace());
        },
        ["MaterialItemManager.SetServerDropPercentString"] = s =>
        {
            var items = s.Add<MaterialItemManager>();
            items.SetServerDropPercentString("100,50,25");
            // Grades count from 1 while the text's entries count from 0, so grade 1 reads the
            // first entry. Grade 4 has no entry and gives 0.
            Assert.Equal([100f, 50f, 25f, 0f], Enumerable.Range(1, 4).Select(items.GetMITGradeDropPercent));
        },
        ["RuneMakeWindow.LoadRuneStateString"] = s =>
        {
            s.Tables.m_RNT = [new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }];
            // A text shorter than the table changes only the rows it covers; the third rune keeps
            // its count of 1.
            s.Window<RuneMakeWindow>().LoadRuneStateString("5,6");
            Assert.Equal([5, 6, 1], s.Tables.m_RNT.Select(r => r!.m_CurCnt));
        },
        ["SpecialWeaponSettingWindow.LoadSpecialWeaponStateString"] = s =>
        {
            // The missing middle row is skipped but still uses up its number, so the 4 reaches the
            // third row and does not slide down to the gap.
            s.Tables.m_SWT = [new SpecialWeaponTable(), null, new SpecialWeaponTable()];
            s.Window<SpecialWeaponSettingWindow>().LoadSpecialWeaponStateString("2,3,4");
            Assert.Equal(2, s.Tables.m_SWT[0]!.m_CurCnt);
            Assert.Equal(4, s.Tables.m_SWT[2]!.m_CurCnt);
        },
        ["RuneSettingWindow.ClickRuneSettingBtn"] = s =>
        {
            s.Text(206, "no free rune slot");
            var window = s.Window<RuneSettingWindow>();
            var rune = new RuneTable();
            // All five slots are taken, so the click is refused with text 206 and no rune is
            // remembered. A slot counts as free when it holds -1, as the last one does further
            // down.
            window.m_TargetCharInvenData = new CharInvenData { m_RuneIndexes = [3, 4, 5, 6, 7] };
            window.ClickRuneSettingBtn(rune);
            Assert.Null(window.m_LastSettingRuneTable);
            Assert.True(s.Log.Contains("no free rune slot"));
            window.m_TargetCharInvenData.m_RuneIndexes[4] = -1;
            window.ClickRuneSettingBtn(rune);
            Assert.Same(rune, window.m_LastSettingRuneTable);
        },
        ["RuneSettingWindow.ClickRuneRemoveBtn"] = s =>
        {
            var window = s.Window<RuneSettingWindow>();
            var rune = new RuneTable();
            // Rune and slot are both remembered before the answer arrives, because the same kind
            // of rune may sit in more than one slot.
            window.ClickRuneRemoveBtn(rune, 3);
            Assert.Equal((rune, 3), (window.m_LastRemoveRuneTable, window.m_LastRemoveRuneSettingSlotArrayIndex));
            Assert.True(s.Log.Contains("removerune"));
        },
        ["SpecialWeaponSettingWindow.ClickSpecialWeaponSettingBtn"] = s =>
        {
            var window = s.Window<SpecialWeaponSettingWindow>();
            var weapon = new SpecialWeaponTable();
            // A character has one special weapon place, and any index other than -1, here 4,
            // blocks the click. Once it is -1, the weapon is remembered as the one being set.
            window.m_TargetCharInvenData = new CharInvenData { m_SpecialWeaponIndex = 4 };
            window.ClickSpecialWeaponSettingBtn(weapon);
            Assert.Null(window.m_LastSettingSpecialWeaponTable);
            window.m_TargetCharInvenData.m_SpecialWeaponIndex = -1;
            window.ClickSpecialWeaponSettingBtn(weapon);
            Assert.Same(weapon, window.m_LastSettingSpecialWeaponTable);
        },
        ["ShopWindow.RES_BuyGold"] = s =>
        {
            s.Text(100, "bought {0} gold");
            var shop = s.Window<ShopWindow>();
            // Rows end with an ampersand and fields are split by backticks. The last row decides
            // what remains: 20 gold bought, 900 gold and 6 jewels in total. The result code is
            // returned unchanged, and a code of 3 with an empty body is only logged.
            Assert.Equal("1", shop.RES_BuyGold("1", "0`10`500`7&0`20`900`6&"));
            Assert.Equal((900L, 6L), (Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_JewelController.GetValue()));
            Assert.True(s.Log.Contains("bought 20 gold"));
            Assert.Equal("3", shop.RES_BuyGold("3", string.Empty));
            Assert.True(s.Log.Contains("RES_BuyGold 3"));
        },
        ["EquipWindow.CloseWindow"] = s =>
        {
            var dress = Main.m_DressMakingWindow = s.Window<DressMakingWindow>();
            var slot = Main.m_EquipSlotWindow = s.Window<EquipSlotWindow>();
            // Both side windows are marked open, since closing the equipment window has to close
            // them with it.
            dress.m_isVisible = slot.m_isVisible = true;
            s.Window<EquipWindow>().CloseWindow();
            Assert.False(dress.m_isVisible || slot.m_isVisible);
        },
        ["DayDungeonWindow.EnterStage"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            // Day 3 selects floor 8003, that is 8000 plus the day. EnterStage fills the remaining
            // fields on the table row itself and makes that same row the current stage, so the
            // change stays in the table.
            var row = new StageStateTable { m_Floor = 8003 };
            s.Tables.m_SST = [row];
            Main.m_UserData!.m_CurDay = 3;
            s.Window<DayDungeonWindow>().EnterStage();
            Assert.Equal(StageType.DayDungeon, stage.m_StageType);
            Assert.Same(row, stage.m_CurSST);
            Assert.Equal((1004, 102, 1030, "DayDungeon"), (row.m_iMGT_Index, row.m_UseMapIndex, row.m_iMonsterLevel, row.m_StageName));
        },
        ["SotangResultWindow.CloseWindow"] = s =>
        {
            var equip = Main.m_EquipWindow = s.Window<EquipWindow>();
            // The equipment window lies behind the result; closing the result must leave it open.
            equip.m_isVisible = true;
            var result = s.Window<SotangResultWindow>();
            result.m_isVisible = true;
            result.CloseWindow();
            Assert.False(result.m_isVisible);
            Assert.True(equip.m_isVisible);
        },
        ["TestTowerRevivalWindow.OpenWindow"] = s =>
        {
            var window = s.Window<TestTowerRevivalWindow>();
            // OpenWindow must work without any widget or Main field being prepared by the case.
            window.OpenWindow();
            Assert.True(window.m_isVisible);
        },
        ["PWChestPlayWindow.init"] = s =>
        {
            var dials = Enumerable.Range(0, 4).Select(k => s.Widget<PasswardChestPlayingbtn>(4304 + k)).ToArray();
            var label = dials[2].m_NumLabel = s.Widget<Label>(9999);
            var window = s.Window<PWChestPlayWindow>();
            // Starting as cleared shows that init resets the flag for a new round.
            window.m_Clear = true;
            // The history is split at the caret and the part before the first one is dropped, so
            // two results remain. The dials do not take over the last guess: they start at 0, 1, 2
            // and 3 by position, and the third one's label shows 2 in white.
            window.init(3, 7, "ignored^1,2,3,4,2,0,1,2^5,6,7,8,0,0,0,0");
            Assert.Equal((3, 7, false), (window.m_LeftTryCnt, window.m_MaxTryCnt, window.m_Clear));
            Assert.Equal(["1,2,3,4,2,0,1,2", "5,6,7,8,0,0,0,0"], window.m_PlayResultList);
            Assert.Equal([0, 1, 2, 3], dials.Select(d => d.m_CurNum));
            Assert.Equal(("2", Color.White), (label.Text, label.Color));
        },
        ["PasswardChestPlayingbtn.SetLastState"] = s =>
        {
            var dial = s.Add<PasswardChestPlayingbtn>();
            dial.m_UpBtn = s.Widget<Button>(9001);
            // A digit in the right place is final, so the dial keeps 7 and its up button is
            // disabled.
            dial.SetLastState(7, PasswardChestPlayingbtn.RightPlaceState);
            Assert.Equal((7, 2, false), (dial.m_CurNum, dial.m_LastState, dial.m_UpBtn.IsEnabled));
        },
        ["TicketMiningManager.SetServerRewardCntString"] = s =>
        {
            var labels = Enumerable.Range(0, 4).Select(k => s.Widget<Label>(6930 + k)).ToArray();
            // Three numbers meet four labels; the label without a number is emptied instead of
            // keeping old text.
            s.Window<TicketMiningManager>().SetServerRewardCntString("10,20,30");
            Assert.Equal(["10", "20", "30", string.Empty], labels.Select(l => l.Text));
        },
        ["FarmWindow.ClickCancelPlantBtn"] = s =>
        {
            var farm = s.Window<FarmWindow>();
            // The click is followed only as far as the request word that appears in the log.
            farm.ClickCancelPlantBtn(s.Add<FarmSlot>());
            Assert.True(s.Log.Contains("'cancelplant'"));
        },
        ["Clan_Member_Window.AddMemberInfo"] = s =>
        {
            var window = s.Window<Clan_Member_Window>();
            // Members are matched by m_UserID. The third call replaces the first entry in its
            // place, so the list stays at two and the new name stands first.
            window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "old" });
            window.AddMemberInfo(new FriendData { m_UserID = "b" });
            window.AddMemberInfo(new FriendData { m_UserID = "a", m_UserName = "new" });
            Assert.Equal(["new", string.Empty], window.m_MemberList.Select(f => f.m_UserName));
        },
        ["ClanData constructor and ResetClanInfo"] = _ =>
        {
            var clan = new ClanData();
            // An index of -1 means none, since 0 could be a real index.
            Assert.Equal((-1, -1, -1, -1, -1), (clan.m_NewClanIndex, clan.m_ClanIndex, clan.m_HaveAzitIndex, clan.m_NewUserIndex, clan.m_UserIndex));
            clan.m_ClanIndex = 4;
            clan.m_ClanName = "Owls";
            clan.m_ClanPoint = 99;
            clan.m_iRubyDungeonGauge = 7;
            // The reset clears the clan's own identity and points but leaves m_iRubyDungeonGauge
            // at 7, so it is not the same as building a new ClanData.
            clan.ResetClanInfo();
            Assert.Equal((-1, string.Empty, 0, 7), (clan.m_ClanIndex, clan.m_ClanName, clan.m_ClanPoint, clan.m_iRubyDungeonGauge));
        },
        ["AzitInfoWindow.CloseWindow"] = s =>
        {
            var info = s.Window<AzitInfoWindow>();
            info.m_isVisible = true;
            info.CloseWindow();
            Assert.False(info.m_isVisible);
        },
        ["AchievementListWindow.AddAchievementCnt"] = s =>
        {
            s.Tables.m_ACV = [new AchievementTable { index = 24, m_CurCnt = 1 }];
            var window = s.Window<AchievementListWindow>();
            // The row is found by its index field and 3 is added to the 1 it has. Index 25 has no
            // row, and the call is ignored without an error.
            window.AddAchievementCnt(24, 3);
            window.AddAchievementCnt(25, 3);
            Assert.Equal(4, s.Tables.m_ACV[0]!.m_CurCnt);
        },
        ["AchievementListWindow.LoadDBAchievementState"] = s =>
        {
            s.Tables.m_ACV = [new AchievementTable { m_CurCnt = 8 }, new AchievementTable { m_CurCnt = 8 }];
            var window = s.Window<AchievementListWindow>();
            // Progress and collected rewards come in two texts read by two methods. The empty
            // first entry keeps the old count of 8, while the second row is set to 5.
            window.LoadDBAchievementState(",5");
            window.LoadDBAchievementGetRewardState("2,1");
            Assert.Equal([(8, 2), (5, 1)], s.Tables.m_ACV.Select(r => (r!.m_CurCnt, r.m_CurGetRewardCnt)));
        },
        ["AchievementListWindow.UpdateNoticeOnly"] = s =>
        {
            var label = s.Widget<Label>(7404);
            var root = s.Widget<UI_ID>(7405, active: false).SceneObject;
            // Each row counts the rewards earned minus those collected. The first gives 35 / 10 =
            // 3, less 1, so 2. The second would give 0 - 3 and must not lower the sum, and the
            // third needs 0, which must not be used as a divisor.
            s.Tables.m_ACV =
            [
                new AchievementTable { NeedCnts = 10, m_CurCnt = 35, m_CurGetRewardCnt = 1 },
                new AchievementTable { NeedCnts = 10, m_CurCnt = 5, m_CurGetRewardCnt = 3 },
                new AchievementTable { NeedCnts = 0, m_CurCnt = 5 },
            ];
            var window = s.Window<AchievementListWindow>();
            window.UpdateNoticeOnly();
            Assert.Equal((2, "2", true), (window.m_LobbyNoticeCnt, label.Text, root.ActiveSelf));
        },
        ["ChatWindow.CloseWindow"] = s =>
        {
            var normal = Main.m_NormalChatting_Window = s.Window<NormalChatting_Window>();
            var server = Main.m_ServerChatting_Window = s.Window<ServerChatting_Window>();
            // Both chat windows are marked open so that the asserts can see the parent's close
            // reach each of them.
            normal.m_isVisible = server.m_isVisible = true;
            s.Window<ChatWindow>().CloseWindow();
            Assert.False(normal.m_isVisible || server.m_isVisible);
        },
        ["DayRawardWindow.OpenWindow"] = s =>
        {
            var window = s.Window<DayRawardWindow>();
            // The argument is kept as the day index in the same call that shows the window.
            window.OpenWindow(4);
            Assert.Equal((true, 4), (window.m_isVisible, window.m_TodayIndex));
        },
        ["EventCodeWindow.CloseWindow"] = s =>
        {
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            // State 0 leads to the question when the window closes. With state 1 nothing is asked,
            // so the count stays at one after the second close.
            Main.m_UserData!.m_FaceBookRubyEventState = 0;
            s.Window<EventCodeWindow>().CloseWindow();
            Assert.Equal(GameMessageType.GoFaceBook, Assert.Single(box.m_YesNoWindows).WindowType);
            Main.m_UserData.m_FaceBookRubyEventState = 1;
            s.Window<EventCodeWindow>().CloseWindow();
            Assert.Single(box.m_YesNoWindows);
        },
        ["FriendManager.AddFriend"] = s =>
        {
            var friends = s.Add<FriendManager>();
            // Two entries with the same user id must end as one, holding the later points; the id
            // and not the object decides.
            friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 1 });
            friends.AddFriend(new FriendData { m_UserID = "x", m_PvPPoint = 2 });
            Assert.Equal(2, Assert.Single(friends.m_FriendList).m_PvPPoint);
        },
        ["Main back key in a battle"] = s =>
        {
            var stage = Main.m_Stage = s.Add<Stage>();
            var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
            // The visible battle window puts the back key into its battle handling, where the
            // stage kind then decides which window answers.
            battleWindow.m_isVisible = true;
            var pause = Main.m_PauseWindow = s.Window<PauseWindow>();
            var dayResult = Main.m_DayDungeonResultWindow = s.Window<DayDungeonResultWindow>();
            var revival = Main.m_TestTowerRevivalWindow = s.Window<TestTowerRevivalWindow>();
            var towerResult = Main.m_TestTowerResultWindow = s.Window<TestTowerResultWindow>();

            // A day dungeon result on the screen takes the key; without it the key opens and closes the pause window.
            stage.m_StageType = StageType.DayDungeon;
            dayResult.m_isVisible = true;
            BackKey.Press();
            Assert.False(pause.m_isVisible);
            dayResult.m_isVisible = false;
            BackKey.Press();
            Assert.True(pause.m_isVisible);
            BackKey.Press();
            Assert.False(pause.m_isVisible);

            // In the tower the key offers the revival instead, never the pause window, and closes an open offer.
            stage.m_StageType = StageType.TestTower;
            // An open tower result blocks the offer, so this press leaves both the revival and the
            // pause window closed.
            towerResult.m_isVisible = true;
            BackKey.Press();
            Assert.False(revival.m_isVisible || pause.m_isVisible);
            towerResult.m_isVisible = false;
            BackKey.Press();
            Assert.True(revival.m_isVisible);
            Assert.False(pause.m_isVisible);
            BackKey.Press();
            Assert.False(revival.m_isVisible || pause.m_isVisible);
        },
        ["CommonFuctions.isContainBadMentID"] = _ =>
        {
            // The list is static and outlives the test, so the word is taken out again in the
            // finally block even when an assert fails.
            CommonFuctions.m_BadmentList2.Add("GameMaster");
            try
            {
                // The word is found anywhere inside the id, but upper and lower case must match.
                // isContainBadMent does not react to this second list, so the same text passes
                // there.
                Assert.True(CommonFuctions.isContainBadMentID("theGameMaster1"));
                Assert.False(CommonFuctions.isContainBadMentID("gamemaster"));
                Assert.False(CommonFuctions.isContainBadMent("theGameMaster1"));
            }
            finally
            {
                CommonFuctions.m_BadmentList2.Remove("GameMaster");
            }
        },
        ["CharacterManager.GetChar4Infos"] = s =>
        {
            var heroes = s.Add<CharacterManager>();
            // Empty places are skipped without leaving a separator, so the receiver cannot tell
            // which place a hero held. Each hero becomes 19 comma-separated numbers: unique index,
            // hero index, experience, grade, four buff indexes, four buff values, five runes,
            // skill level and special weapon, closed by a bar. The last hero shows the defaults,
            // such as -2 for runes.
            heroes.m_MYChars =
            [
                null,
                new CharInvenData { m_UniqueIndex = 5, m_CharIndex = 2, m_CurExp = 300, m_CurGrade = 3, m_BuffIndex = [1, 2, 3, 4], m_BuffValue = [5, 6, 7, 8], m_RuneIndexes = [9, -1, -2, -2, -2], m_SkillLevel = 4, m_SpecialWeaponIndex = 6 },
                null,
                new CharInvenData { m_UniqueIndex = 8, m_CharIndex = 7 },
            ];
            Assert.Equal("5,2,300,3,1,2,3,4,5,6,7,8,9,-1,-2,-2,-2,4,6|8,7,0,0,-1,-1,-1,-1,0,0,0,0,-2,-2,-2,-2,-2,0,-1|", heroes.GetChar4Infos());
        },
        ["PauseWindow.ClickGoBack for every kind"] = _ =>
        {
            // The tabs stand in the numeric order of StageType, as Enum.GetValues returns them, so
            // a new kind needs an entry at its own place. The first kind has no tab, and Azit
            // appears twice because two kinds lead to it. The value 17 lies just past the list and
            // must give null.
            ArenaWindowOpenType?[] tabs = [null, ArenaWindowOpenType.Raid, ArenaWindowOpenType.PVP, ArenaWindowOpenType.Azit, ArenaWindowOpenType.LogBridge,
                ArenaWindowOpenType.InfinityDungeon, ArenaWindowOpenType.DayDungeon, ArenaWindowOpenType.Azit, ArenaWindowOpenType.ServerBattle,
                ArenaWindowOpenType.PrivateAzit, ArenaWindowOpenType.Server5WinBattle, ArenaWindowOpenType.TestTower, ArenaWindowOpenType.GuildBoss,
                ArenaWindowOpenType.RubyDungeon, ArenaWindowOpenType.MaxDPSBattle, ArenaWindowOpenType.AvgDPSBattle, ArenaWindowOpenType.WorldBoss];
            Assert.Equal(tabs, Enum.GetValues<StageType>().Select(PauseWindow.HubTab));
            Assert.Null(PauseWindow.HubTab((StageType)17));
        },
        ["War map windows OpenWindow and CloseWindow"] = s =>
        {
            var lobby = Main.m_LobbyWindowManager = s.Add<LobbyWindowManager>();
            lobby.m_GoldPanel = s.Engine.Scene.CreateObject("gold", s.Root, active: false);
            HubModeWindow[] maps = [s.Window<PrivateAzitMapWindow>(), s.Window<ServerBattleMapWindow>(), s.Window<Server5WinBattleMapWindow>(), s.Window<AzitMapWindow>()];
            // All tutorials are marked as shown beforehand, so opening a map for the first time
            // does not start one.
            Array.Fill(s.Window<Client.Core.OptionWindow>().m_ShowedTutorial, true);
            foreach (var map in maps)
            {
                map.OpenWindow();
                Assert.True(map.m_isVisible);
                map.CloseWindow();
                Assert.False(map.m_isVisible);
            }

            // Only the clan territory map gives the gold panel back as it closes.
            Assert.True(lobby.m_GoldPanel.ActiveSelf);
            // The panel is hidden again before the solo map is closed once more; if that close
            // touched the panel, it would be active here.
            lobby.m_GoldPanel.SetActive(false);
            maps[0].CloseWindow();
            Assert.False(lobby.m_GoldPanel.ActiveSelf);
        },
        ["War stage openings close the PvP window"] = s =>
        {
            var pvp = Main.m_PvPWindow = s.Window<PvPWindow>();
            var stage = Main.m_Stage = s.Add<Stage>();
            // The PvP window is marked open because starting a war stage from it has to close it
            // as well as set the kind and row.
            pvp.m_isVisible = true;
            var row = new StageStateTable { m_Floor = 3 };
            WarProbe.Open(StageType.PrivateAzit, row);
            Assert.False(pvp.m_isVisible);
            Assert.Equal((StageType.PrivateAzit, row), (stage.m_StageType, stage.m_CurSST));
        },
        ["AzitResultInfo"] = _ =>
        {
            var info = new AzitResultInfo();
            // A new result holds zeros throughout, so index 0 here does not by itself name a
            // territory.
            Assert.Equal((0d, 0d, 0, 0, 0d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
        },
        ["LevelBonusWindow.GetLevelBonusStateString"] = s =>
        {
            // Despite its name, GetLevelBonusStateString reads the text into the table. The second
            // row starts as collected to show that a 0 clears the mark and is not skipped.
            s.Tables.m_LVB = [new LevelBonusTable(), new LevelBonusTable { m_AlreadyGet = true }, new LevelBonusTable()];
            s.Window<LevelBonusWindow>().GetLevelBonusStateString("1,0,1");
            Assert.Equal([true, false, true], s.Tables.m_LVB.Select(r => r!.m_AlreadyGet));
        },
    };

    /// <summary>
    /// Only the names are passed as theory data, since a string can be shown and listed per case
    /// while a delegate cannot.
    /// </summary>
    public static TheoryData<string> Operations => new(Cases.Keys);

    /// <summary>
    /// Each name gets its own scene, which is disposed when the case ends, even if an assert
    /// throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_matches_its_example(string operation)
    {
        using var scene = new NeighbourScene();
        Cases[operation](scene);
    }

    /// <summary>
    /// Builds a row with a single buff. The rank goes into m_ArrayIndex, which decides between rows
    /// for the same slot.
    /// </summary>
    private static MaterialMixTable Mix(int resultType, int armorPos, int rank, (int Buff, float Value) buff) => new()
    {
        m_iResultType = resultType,
        m_Armor_Pos = armorPos,
        m_ArrayIndex = rank,
        m_BuffInfo = [new MaterialMixTable_BuffInfo { m_BuffIndex = buff.Buff, m_EffectValue = buff.Value }],
    };

    /// <summary>
    /// Gives the tests a way to OpenWarStage, which is called through a derived class. Open is
    /// static, so no probe window is created and the panel id is not used.
    /// </summary>
    private sealed class WarProbe : WarInfoWindow
    {
        protected override int MainPanelID => 0;

        public static void Open(StageType kind, StageStateTable row) => OpenWarStage(kind, row);
    }

    private static PetTable Pet(int category, int level) => new() { m_Category = category, m_Level = level };

    /// <summary>
    /// Builds the widgets for the automatic settings: three stage slots, four repeat slots and
    /// eight skill rows. The id ranges must not overlap: skill row 7 has slot 4508, toggles 4581 to
    /// 4583 and slider 4597.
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
            // The first four ids are princess rows and the next four character rows; the setting
            // text follows the same order.
            AutoSkillSlot row = k < 4 ? s.Widget<PrincessAutoSkillSlot>(4501 + k) : s.Widget<CharAutoSkillSlot>(4501 + k);
            row.m_AutoToggle = [s.Widget<Toggle>(4560 + (3 * k)), s.Widget<Toggle>(4561 + (3 * k)), s.Widget<Toggle>(4562 + (3 * k))];
            row.m_UseTimingSlider = s.Widget<Slider>(4590 + k);
        }

        // The window is created last, when the slots already have their toggles and sliders.
        return s.Window<AutoWindow>();
    }
}
