/*
 * Follows a single party window through a series of presses on the enter button, with only heroes,
 * jewels, stage type and waiting questions changing in between. The order matters, because each
 * press builds on the state left by the one before. Results are read from the scene's log for
 * notices and from m_YesNoWindows for questions.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby.Party;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Party;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Bosses;
using Client.Stage;
using Client.Ui;

/// <summary>DeckWindowManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class DeckWindowManagerTests
{
    [Fact]
    public void ClickEnterStage()
    {
        using var s = new RegistryScene();
        // These objects go into Main first, as the party window is given no other reference to
        // them.
        var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
        var heroes = Main.m_CharacterManager = s.Add<CharacterManager>();
        var infinity = Main.m_InfinityDungeonWindow = s.Window<InfinityDungeonWindow>();
        Main.m_WorldBossWindow = s.Window<WorldBossWindow>();
        s.Text(381, "empty party");
        s.Text(182, "enter for {0}?");
        s.Text(181, "needs {0} jewels");
        var party = s.Window<DeckWindowManager>();
        party.m_StageType = StageType.InfinityDungeon;
        party.ClickEnterStage();
        Assert.True(s.Log.Contains("empty party"));

        heroes.m_MYChars[0] = new CharInvenData();
        infinity.m_InfinityDungeonBossData.m_AttackCnt = 2;
        // Exactly the price of 300, so the question must appear.
        Main.m_UserData!.m_JewelController.m_iValue = 300;
        party.ClickEnterStage();
        var question = Assert.Single(box.m_YesNoWindows);
        Assert.Equal((GameMessageType.EnterInfinityDungeon, "enter for 300?"), (question.WindowType, question.exp));

        // A press while the question waits asks nothing more; once it is gone (as after No) the next press is free.
        party.ClickEnterStage();
        Assert.Single(box.m_YesNoWindows);
        // Without clearing, the waiting question would still be listed and the empty check after
        // the 299 jewel press could not hold.
        box.m_YesNoWindows.Clear();

        Main.m_UserData.m_JewelController.m_iValue = 299;
        party.ClickEnterStage();
        Assert.True(s.Log.Contains("needs 300 jewels"));
        Assert.Empty(box.m_YesNoWindows);
        party.m_StageType = StageType.WorldBoss;
        // The world boss entry asks even though 299 jewels were too few for the other dungeon.
        party.ClickEnterStage();
        Assert.Equal(GameMessageType.EnterWorldBoss, box.m_YesNoWindows.Last().WindowType);
    }
}
