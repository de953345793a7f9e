using Client.Tests.DevServer;
using Platform;
using Platform.Routines;
using Platform.Scene;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shipped client on the manual clock with its three layers pointed at the dev server (and the dev
/// server's key texts), every registry entry taken from the scene as start-up takes it, and the widgets set up.
/// </summary>
internal sealed class LayerScene : IDisposable
{
    public LayerScene(DevServerFixture server)
    {
        Client = new ClientScene(settings => ServerSettings.PointAt(settings, server), windowsOnly: _ =>
        {
            Main.m_GameTableManager = Tables;
            Main.m_UserData!.m_UserInfo.m_ID = "player-1";
            Main.m_UserData.iLoginKey = 77;
        });
    }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public GameTableManager Tables { get; } = new();

    public PHPServerLayer MainLayer => Main.m_PHPServerLayer!;

    public PHPServerBattle BattleLayer => Main.m_PHPServerBattle!;

    public PHPServer5WinBattle FiveWinLayer => Main.m_PHPServer5WinBattle!;

    public bool LoadingShown => UI_IDManager.FindInID<SceneObject>(RequestLayerBase.LoadingPanelID)!.ActiveSelf;

    /// <summary>The texts of every floating notice shown in this scene (faded ones too: each keeps its last text).</summary>
    public IReadOnlyList<string> Notices => Client.Notices;

    /// <summary>The boxes waiting or shown.</summary>
    public IReadOnlyList<YesNoWindowElement> Boxes => Client.Boxes;

    /// <summary>Three material rows whose owned counts the "getmitstate" handler sets: a probe that a handler ran.</summary>
    public MaterialItemTable[] Materials(params int[] counts)
    {
        var rows = counts.Select(c => new MaterialItemTable { m_CurCnt = c }).ToArray();
        Tables.m_MIT = rows;
        return rows;
    }

    /// <summary>Starts a routine as a window would (on the registry's object) and returns it.</summary>
    public Routine Start(System.Collections.IEnumerator routine) =>
        Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(routine) ?? throw new Xunit.Sdk.XunitException("routine not started");

    /// <summary>Steps frames (waiting for posts in flight) until the routine has ended.</summary>
    public void Finish(Routine routine, double maxSeconds = 20) => Client.Until(() => routine.IsDone, maxSeconds, "the request routine ends");

    /// <summary>Steps frames without waiting for posts in flight: game time runs while a reply is held back.</summary>
    public void FramesNoWait(int n) => Engine.StepFrames(n);

    public void Dispose() => Client.Dispose();
}
