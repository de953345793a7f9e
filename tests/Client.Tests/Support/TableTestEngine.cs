using Platform;
using Platform.Logging;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Lobby;

/// <summary>
/// An engine whose resources are either the shipped ones or a temporary folder of table texts written by
/// the test, with the registry entries the tables read (player data, lobby talk list).
/// </summary>
internal sealed class TableTestEngine : EngineScene
{
    private readonly string? _tempRoot;

    public TableTestEngine(bool shippedResources = false, int language = 1)
    {
        if (!shippedResources)
        {
            _tempRoot = Directory.CreateTempSubdirectory("tables-").FullName;
            Directory.CreateDirectory(Path.Combine(_tempRoot, "GameTable"));
        }

        Engine = new Engine(new EngineOptions { ResourceRoot = _tempRoot, LogSink = Log, RandomSeed = 7 });

        // A scene test before may leave its windows in the registry; table tests start without any.
        MainRegistry.Clear();
        Main.m_UserData = new UserData { m_SelectedLanguageIndex = language };
        Main.m_CharTalkManager = new CharTalkManager();
        Main.m_GameTableManager = Tables;
        ErrorList.Clear();
    }

    public GameTableManager Tables { get; } = new();

    public string ResourceRoot => _tempRoot ?? Engine.Resources.Root;

    /// <summary>Writes the resource "GameTable/<paramref name="name"/>"; lines are joined and ended with CR LF.</summary>
    public string Table(string name, params string[] lines) => Raw(name, string.Concat(lines.Select(l => l + "\r\n")));

    /// <summary>Writes the resource text exactly as given and returns its path for the loaders.</summary>
    public string Raw(string name, string text)
    {
        File.WriteAllText(Path.Combine(ResourceRoot, "GameTable", name + ".txt"), text);
        return "GameTable/" + name;
    }

    public int Errors => Log.Lines.Count(l => l.Level == LogLevel.Error);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && _tempRoot is not null)
        {
            Directory.Delete(_tempRoot, recursive: true);
        }
    }
}
