using BenchmarkDotNet.Attributes;
using Client;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Benchmarks.Startup;

using Client.Core;

/// <summary>
/// Finding the widget a host touch names in the started client's lobby scene: through the scene's index of
/// widget numbers, against the walk over every widget-id component that the lookup did before (the baseline).
/// </summary>
[MemoryDiagnoser]
public class WidgetLookupBenchmark
{
    // The lobby's campaign button, and the mail box's close button (a window that is hidden).
    private const int LobbyButton = 6109;
    private const int HiddenButton = 3204;

    private Engine _engine = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("widget-lookup-", out _dataDir);
        Main.m_Lobby!.SetState(LOBBYSTATE.LOBBY);
        _engine.StepFrames(60);
        if (WidgetLookup.FindVisible(_engine, LobbyButton, out _) is null)
        {
            throw new InvalidOperationException("the lobby is not shown");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public SceneObject? Indexed() => WidgetLookup.FindVisible(_engine, LobbyButton, out _) ?? WidgetLookup.FindVisible(_engine, HiddenButton, out _);

    [Benchmark(Baseline = true)]
    public SceneObject? Walked() => Walk(LobbyButton) ?? Walk(HiddenButton);

    private SceneObject? Walk(int id)
    {
        foreach (var identity in _engine.Scene.FindAll<IWidgetIdentity>())
        {
            if (identity.WidgetId == id && identity is Component c && UiSystem.IsVisible(c.SceneObject))
            {
                return c.SceneObject;
            }
        }

        return null;
    }
}
