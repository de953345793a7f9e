using Client;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Core;
using Client.Ui;

/// <summary>
/// The whole client booted on the manual clock with a fresh data folder: step frames (each waiting for posts in
/// flight), touch widgets by id, type into inputs, press back, read labels and log lines.
/// </summary>
public sealed class ClientScene : EngineScene
{
    private readonly string _dataDir;

    /// <param name="startUp">False leaves the registry and the windows to the test.</param>
    /// <param name="windowsOnly">
    /// Given, the client's own start-up runs without the lobby: the registry is filled, this runs (to set what the
    /// windows read as they start), then the windows find their widgets, and one frame passes.
    /// </param>
    public ClientScene(Action<Settings>? configure = null, string? dataDir = null, bool startUp = true, Action<ClientScene>? windowsOnly = null)
    {
        _dataDir = dataDir ?? Directory.CreateTempSubdirectory("client-scene-").FullName;
        OwnsDataDir = dataDir is null;
        Settings = new Settings(environment: _ => null);
        configure?.Invoke(Settings);
        Engine = ClientBoot.Create(new EngineOptions
        {
            LogSink = Log,
            Settings = Settings,
            PersistentDataPath = _dataDir,
            RandomSeed = 1,
        });

        // The next scene's files are read and decoded on workers while this test runs: the same files, so its load
        // finds them ready instead of reading them on the test's thread.
        ClientBoot.PrefetchScene();

        // Tests of single windows set the registry up themselves; the client's own start-up would replace it.
        if ((!startUp || windowsOnly is not null) && Engine.Scene.Find("Main")?.GetComponent<Main>() is { } main)
        {
            main.Enabled = false;
            if (windowsOnly is not null)
            {
                UI_IDManager.Reset();
                MainRegistry.Clear();
                main.FillRegistry();
                windowsOnly(this);
                main.InitWindows();
                Frames();
            }
        }
    }

    public Settings Settings { get; }

    public string DataDir => _dataDir;

    private bool OwnsDataDir { get; }

    public void Frames(int n = 1) => Engine.StepFrames(n, awaitTransfers: true);

    public void Seconds(double seconds) => Engine.StepSeconds(seconds, awaitTransfers: true);

    /// <summary>
    /// Steps frames until the condition holds; fails after <paramref name="maxSeconds"/> of game time. Frames that
    /// wait for no post (<paramref name="awaitTransfers"/> false) let game time run while a reply is held back.
    /// </summary>
    public void Until(Func<bool> condition, double maxSeconds = 30, string? what = null, bool awaitTransfers = true)
    {
        var frames = (int)(maxSeconds * 30);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Engine.StepFrames(1, awaitTransfers);
        }

        Assert.Fail("not reached within " + maxSeconds + " s of game time: " + (what ?? "condition"));
    }

    /// <summary>The visible object with that widget id, or a test failure.</summary>
    public SceneObject Widget(int id) =>
        WidgetLookup.FindVisible(Engine, id, out var hidden) ?? throw new Xunit.Sdk.XunitException(hidden is null ? "no widget " + id : "widget " + id + " is not visible");

    public bool IsVisible(int id) => WidgetLookup.FindVisible(Engine, id, out _) is not null;

    public void Touch(int id)
    {
        Assert.True(Engine.Ui.Click(Widget(id)), "widget " + id + " did not take the touch");
        Frames();
    }

    public void Type(int id, string text)
    {
        var input = Widget(id).GetComponent<InputField>() ?? throw new Xunit.Sdk.XunitException("widget " + id + " is no input field");
        input.Select();
        input.SetText(text);
        input.Submit();
        Frames();
    }

    public void Back()
    {
        Engine.Input.PressBack();
        Frames();
    }

    public string Label(int id) => Widget(id).GetComponent<Label>()?.PlainText ?? throw new Xunit.Sdk.XunitException("widget " + id + " has no label");

    /// <summary>The texts of every floating notice shown so far (faded ones too: each keeps its last text).</summary>
    public IReadOnlyList<string> Notices =>
        [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    /// <summary>The boxes waiting or shown.</summary>
    public IReadOnlyList<YesNoWindowElement> Boxes
    {
        get
        {
            var box = Main.m_MessageBoxManager!;
            var shown = box.isShow && box.m_CurWindowInfo is { } current ? new[] { current } : [];
            return [.. shown, .. box.m_YesNoWindows];
        }
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && OwnsDataDir)
        {
            try
            {
                Directory.Delete(_dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
