using Platform;
using Platform.Logging;

namespace Client.Tests.Support;

using Client.Core;
using Client.Ui;

/// <summary>
/// The ladder's foot: one engine of the test's own with a log it can read. <see cref="ClientScene"/> stands on it
/// with the client's whole start; the scenes of single rules, windows and widgets stand on it with none, filling
/// only the registry entries their tests need. Every static registry is cleared when the scene goes, so that no
/// later test finds this scene's managers, widgets or texts.
/// </summary>
public abstract class EngineScene : IDisposable
{
    /// <summary>The scene's engine, made by the scene above with <see cref="Log"/> as its log sink.</summary>
    public Engine Engine { get; protected init; } = null!;

    public CapturingLogSink Log { get; } = new();

    public bool Logged(string fragment) => Log.Contains(fragment);

    /// <summary>Empties the registry, the widget ids, the message texts and the hover state.</summary>
    public static void ClearRegistries()
    {
        MainRegistry.Clear();
        UI_IDManager.Reset();
        ErrorList.Clear();
        DetectOnHoverMousePressed.Reset();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Engine.Dispose();
            ClearRegistries();
        }
    }
}
