/*
 * Maps the name of an operation to a delegate that prepares a NeighbourScene, calls the operation
 * and asserts its outcome. Cases that need widgets register them by number before they create the
 * window, so the widgets exist by the time the window does. Other windows and the user data are
 * shared through the static Main, which the delegates fill in before the call.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Modes.Dungeons;
using Client.Stage;
using Client.Ui;

/// <summary>Operations of the lobby built from their interface lines, each checked against its line's example.</summary>
[Collection("Client")]
public sealed class LobbyOperationTests : OperationExampleTests<LobbyOperationTests>, IOperationCases
{
    /// <summary>
    /// Keys have the form Type.Method. Entries are set through the indexer, so a repeated key would
    /// silently replace the earlier case instead of failing.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<NeighbourScene>> Cases { get; } = new Dictionary<string, Action<NeighbourScene>>
    {
        ["LobbyWindowManager.SetBoxGaugeValue"] = s =>
        {
            var gauge = s.Widget<Slider>(6158);
            var label = s.Widget<Label>(6160);
            // The argument is subtracted from 1000: 1000 - 250 leaves 750, shown as text and as
            // the fraction 0.75.
            s.Window<LobbyWindowManager>().SetBoxGaugeValue(250);
            Assert.Equal(0.75f, gauge.Value);
            Assert.Equal("750/1000", label.Text);
        },
        ["LobbyWindowManager.ShowFaceBookRubyEventBtn"] = s =>
        {
            var button = s.Widget<UI_ID>(6159).SceneObject;
            var lobby = s.Window<LobbyWindowManager>();
            // The flag works inversely: 1 hides the button and 0 shows it.
            lobby.ShowFaceBookRubyEventBtn(1);
            Assert.False(button.ActiveSelf);
            lobby.ShowFaceBookRubyEventBtn(0);
            Assert.True(button.ActiveSelf);
        },
        ["LobbyWindowManager.UpdateEventTime"] = s =>
        {
            var marker = s.Widget<UI_ID>(6197).SceneObject;
            // Zero must both hide the marker and appear in the log line.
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
            user.m_NickName = "Aria";
            user.m_MyClanName = "Owls";
            s.Window<LobbyWindowManager>().UpdateUserInfo();
            Assert.Equal(("Aria", "Owls"), (nick.Text, clan.Text));
        },
        ["DeckWindowManager.ClickEnterStage"] = s =>
        {
            // The party window is not handed these objects, so they have to stand in Main before
            // the first press.
            var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
            var heroes = Main.m_CharacterManager = s.Add<CharacterManager>();
            var infinity = Main.m_InfinityDungeonWindow = s.Window<InfinityDungeonWindow>();
            Main.m_WorldBossWindow = s.Window<WorldBossWindow>();
            s.Text(381, "empty party");
            s.Text(182, "enter for {0}?");
            s.Text(181, "needs {0} jewels");
            var party = s.Window<DeckWindowManager>();
            party.m_StageType = StageType.InfinityDungeon;
            // No hero is placed yet, so the press ends with the notice of text 381.
            party.ClickEnterStage();
            Assert.True(s.Log.Contains("empty party"));

            heroes.m_MYChars[0] = new CharInvenData();
            infinity.m_InfinityDungeonBossData.m_AttackCnt = 2;
            // An attack count of 2 gives a price of 300 here, and a balance of exactly 300 still
            // leads to the question.
            Main.m_UserData!.m_JewelController.m_iValue = 300;
            party.ClickEnterStage();
            var question = Assert.Single(box.m_YesNoWindows);
            Assert.Equal((GameMessageType.EnterInfinityDungeon, "enter for 300?"), (question.WindowType, question.exp));

            // One jewel short: the price is named in a notice, and the list still holds only the
            // earlier question.
            Main.m_UserData.m_JewelController.m_iValue = 299;
            party.ClickEnterStage();
            Assert.True(s.Log.Contains("needs 300 jewels"));
            Assert.Single(box.m_YesNoWindows);
            party.m_StageType = StageType.WorldBoss;
            // The world boss question comes up even with 299 jewels and with the earlier question
            // still listed, which is why the last entry is read.
            party.ClickEnterStage();
            Assert.Equal(GameMessageType.EnterWorldBoss, box.m_YesNoWindows.Last().WindowType);
        },
        ["SummonManager.InitServerData"] = s =>
        {
            s.Tables.m_SUT = [new SummonStoneTable { m_iIndex = 2, m_SummonTimeSecond = 600 }];
            var summon = s.Add<SummonManager>();
            // Starting from false shows that -1 leaves the flag alone and that only a running
            // summon sets it.
            summon.m_StateActionOnce = false;
            summon.InitServerData(-1, 100);
            Assert.Equal((SummonState.None, false, -1), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_CurSummonStoneGrade));
            // Index 2 finds the row above, so the needed time is its 600 seconds and the start
            // time is the second argument, 100.
            summon.InitServerData(2, 100);
            Assert.Equal((SummonState.Summoning, true, 600, 100d), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_NeedSummonSecond, summon.m_SummonStartTime));
        },
        ["SummonWindowManager.CloseWindow"] = s =>
        {
            var animation = Main.m_SummoningWindowManager = s.Window<SummoningWindowManager>();
            animation.m_isVisible = true;
            // Closing the summon window must also hide the separate summoning window registered in
            // Main.
            s.Window<SummonWindowManager>().CloseWindow();
            Assert.False(animation.m_isVisible);
        },
        ["SummonStoneSlot.SetData"] = s =>
        {
            var slot = s.Add<SummonStoneSlot>();
            slot.m_GradeBG = s.Add<Sprite>();
            slot.m_SummonStonSprite = s.Add<Sprite>();
            slot.m_SummonStoneCntLabel = s.Add<Label>();
            var row = new SummonStoneTable { m_iIndex = 2, m_CurCnt = 9 };
            // A count of -1 falls back to the row's own m_CurCnt, 9, while 4 below is shown as
            // given. The sprite names carry the index plus one: index 2 gives 3.
            slot.SetData(row, -1);
            Assert.Equal(("new_box_3grade", "item_feather_3", "9"), (slot.m_GradeBG.SpriteName, slot.m_SummonStonSprite.SpriteName, slot.m_SummonStoneCntLabel.Text));
            slot.SetData(row, 4);
            Assert.Equal("4", slot.m_SummonStoneCntLabel.Text);
        },
        ["INNWindowManager.isChangeCharExistChange"] = s =>
        {
            var inn = s.Add<INNWindowManager>();
            // The call leaves a clear flag clear and resets a set one, so both passes end in
            // false.
            inn.isChangeCharExistChange();
            Assert.False(inn.m_isChangeData);
            inn.m_isChangeData = true;
            inn.isChangeCharExistChange();
            Assert.False(inn.m_isChangeData);
        },
    };
}
