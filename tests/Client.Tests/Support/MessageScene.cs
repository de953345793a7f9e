using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// A fresh engine with the shipped message box, floating text and player data scene files (and a label for each
/// lobby counter), the registry entries they use, and the shipped message texts in English.
/// </summary>
internal sealed class MessageScene : EngineScene
{
    private static readonly string[] SceneFiles =
    [
        "ui/UIRoot.json",
        "ui/MessageBoxManager.json",
        "ui/RewardTextManager.json",
        "main/messages.json",
    ];

    // The lobby's counter labels live in other windows' files; these stand in for them.
    private const string CounterLabels = """
        { "parent": "UI Root (2D)", "objects": [
          { "name": "Gold", "components": [ { "type": "UI_ID", "m_ID": 6140 }, { "type": "Label" } ] },
          { "name": "Jewel", "components": [ { "type": "UI_ID", "m_ID": 6141 }, { "type": "Label" } ] },
          { "name": "Krypton", "components": [ { "type": "UI_ID", "m_ID": 6144 }, { "type": "Label" } ] } ] }
        """;

    public MessageScene(Action<Settings>? configure = null)
    {
        UI_IDManager.Reset();
        var settings = new Settings(environment: _ => null);
        configure?.Invoke(settings);
        var options = new EngineOptions { LogSink = Log, Settings = settings, RandomSeed = 5 };
        options.ComponentAssemblies.Add(typeof(ClientBoot).Assembly);
        Engine = new Engine(options);
        Engine.Scene.CreateObject("Main");
        var folder = Path.Combine(Engine.Resources.Root, "Scene");
        var sources = SceneFiles.Select(f => new SceneSource(f, File.ReadAllText(Path.Combine(folder, f)))).ToList();
        sources.Add(new SceneSource("test/counters.json", CounterLabels));
        new SceneDescriptionLoader(Engine).Load(sources);
        UI_IDManager.Init();

        Box = Component<MessageBoxManager>();
        Texts = Component<RewardTextManager>();
        Data = Component<UserData>();
        Data.m_SelectedLanguageIndex = 1;
        Main.m_MessageBoxManager = Box;
        Main.m_RewardTextManager = Texts;
        Main.m_UserData = Data;
        Main.m_GameTableManager = Tables;
        ErrorList.Clear();
        Shipped.Texts();
        Box.InitGUI();
        Texts.InitGUI();
        Frames();
    }

    public MessageBoxManager Box { get; }

    public RewardTextManager Texts { get; }

    public UserData Data { get; }

    public GameTableManager Tables { get; } = new();

    public void Frames(int n = 1) => Engine.StepFrames(n);

    public void Seconds(double seconds) => Engine.StepSeconds(seconds);

    public bool IsVisible(int id) => WidgetLookup.FindVisible(Engine, id, out _) is not null;

    /// <summary>Touches the visible widget with that number (between frames, as the device does).</summary>
    public void Touch(int id)
    {
        var widget = WidgetLookup.FindVisible(Engine, id, out _) ?? throw new Xunit.Sdk.XunitException("widget " + id + " is not visible");
        Assert.True(Engine.Ui.Click(widget), "widget " + id + " did not take the touch");
    }

    public string Label(int id) => UI_IDManager.FindInID<Label>(id)?.PlainText ?? throw new Xunit.Sdk.XunitException("no label " + id);

    /// <summary>The texts of the floating texts in use, in pool order.</summary>
    public List<string> FloatingTexts() =>
        Texts.m_RewardTextList.Where(t => t.m_Enable).Select(t => t.m_MessageLabel!.PlainText).ToList();

    public bool Warned(string fragment) => Log.Lines.Any(l => l.Level >= LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal));

    private T Component<T>()
        where T : Component => Engine.Scene.FindAll<T>().Single();
}
