using Client.Core;
using Host;
using Platform;
using Platform.Logging;
using Platform.Time;

StartTrace.Mark("main");
var options = HostOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("host: " + error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.Out.WriteLine(HostOptions.Usage);
    Console.Out.WriteLine("Options:");
    Console.Out.Write(HostOptions.OptionHelp());
    Console.Out.WriteLine("Commands, one a line on standard input or in the --script file:");
    Console.Out.Write(HostRunner.CommandHelp());
    return 0;
}

// The start (scene, first windows, the dev server beside it) makes about 45 MB that lives on: no collection
// copies it before the first window shows; a later load that does not fit in the rest ends it.
NoCollectionRegion.KeepOutFor(128L * 1024 * 1024);
HugePages.AdviseHeap();
StartTrace.Mark("heap set up");
if (options.Scene is null)
{
    ClientBoot.PrefetchScene();
}

StartTrace.Mark("scene prefetch begun");

var sink = new ConsoleLogSink(Console.Out);
Log.Fallback = sink;
var settings = Settings.FromFile(options.SettingsFile, null, out var settingsFault);
if (settingsFault is not null)
{
    Console.Error.WriteLine("host: --settings: " + settingsFault);
    return 2;
}

if (options.Scene is not null)
{
    return SceneRun.Run(options, settings, sink);
}

var dataDir = options.DataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "GameClient");
if (HostOptions.PrepareDataDir(dataDir) is { } dataError)
{
    Console.Error.WriteLine("host: --data: '" + dataDir + "' " + dataError);
    return 2;
}

IClock clock = options.Fast ? new ManualClock() : new RealClock();
LocalServer? local = null;
if (options.ServerUrl is null)
{
    // Under --fast the server's clock follows game time, so timers that the server checks agree with the client's.
    local = LocalServer.Begin(settings, Console.Error, options.Fast ? new ClockTime(clock) : null);
}
else
{
    LocalServer.PointAt(settings, new Uri(options.ServerUrl));
}

StartTrace.Mark("server begun");

try
{
    using var engine = ClientBoot.Create(new EngineOptions
    {
        Clock = clock,
        LogSink = sink,
        Settings = settings,
        PersistentDataPath = dataDir,
    });
    StartTrace.Mark("engine built");
    using var commands = options.ScriptFile is null ? CommandSource.FromReader(Console.In) : CommandSource.FromFile(options.ScriptFile);
    return new HostRunner(engine, options.Fast, Console.Out, local?.Server?.Requests).Run(commands);
}
catch (Platform.SceneDescription.SceneDescriptionException ex)
{
    Console.Error.WriteLine("host: the scene could not be built: " + ex.Message);
    return 1;
}
finally
{
    if (local is not null)
    {
        await local.DisposeAsync();
    }
}
