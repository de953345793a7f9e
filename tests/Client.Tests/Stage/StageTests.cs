/*
 * Checks reading the current row, clearing the room and changing its state, each on a
 * RegistryScene with only the objects the step touches. State changes work in two halves: SetState
 * stores the state at once, and the room's routine does the entry work on a later frame and raises
 * m_StateLoop. The tests therefore step the engine by a set number of frames between checks.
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

/// <summary>Stage's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class StageTests
{
    [Fact]
    public void GetCurStageTable()
    {
        using var s = new RegistryScene();
        var stage = s.Add<Stage>();
        var row = stage.GetCurStageTable();
        Assert.Equal((0, 1), (row.m_Floor, row.m_iMonsterLevel));
        // The room still has no row of its own after the call; OpenStage below is what sets one.
        Assert.Null(stage.m_CurSST);
        var current = new StageStateTable { m_Floor = 12 };
        stage.OpenStage(current);
        Assert.Same(current, stage.GetCurStageTable());
    }

    [Fact]
    public void Clear()
    {
        using var s = new RegistryScene();
        var battle = Main.m_BattleManager = s.Add<BattleManager>();
        battle.m_fMaxDPS = 5d;
        var stage = s.Add<Stage>();
        s.Engine.Time.TimeScale = 0.3f;
        // Gives Clear a running room routine to deal with, besides the values to reset.
        stage.StartRoutine(nameof(Stage.FSM));
        stage.Clear();
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        Assert.Equal(0d, battle.m_fMaxDPS);
        stage.m_StateLoop = false;
        s.Engine.StepFrames(3);
        Assert.False(stage.m_StateLoop);
    }

    [Fact]
    public void SetState()
    {
        using var s = new RegistryScene();
        var stage = s.Add<Stage>();
        stage.SetState(GAMEROOMSTATE.READY);
        Assert.Equal(GAMEROOMSTATE.READY, stage.GetState());

        // The room routine waits 0.1 s, then its first pass does the state's entry.
        s.Engine.StepFrames(1);
        Assert.False(stage.m_StateLoop);
        s.Engine.StepFrames(4);
        Assert.True(stage.m_StateLoop);

        // READY waits 1 s, then INTRO without a talk enters PLAYING.
        s.Engine.StepFrames(40);
        // Two state changes fit in these 40 frames, READY to INTRO and INTRO to PLAYING, without
        // any further SetState from the test.
        Assert.Equal(GAMEROOMSTATE.PLAYING, stage.GetState());
        Assert.True(stage.m_StateLoop);
        stage.SetState(GAMEROOMSTATE.STAGECLEAR);
        Assert.False(stage.m_StateLoop);
        Assert.Equal(-1f, stage.m_ChatUpdateLeftTime);
    }
}
