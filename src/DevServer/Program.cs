/*
 * Runs the development server as a console program, from its arguments to its shutdown. The
 * arguments only choose settings and the names of environment variables; the key texts are then
 * read from those variables, one for each layer. With all keys valid, the server is built, given
 * the sample game and started, and its addresses are printed before the program waits for
 * shutdown. Exit code 2 means a bad argument or key, 1 a failed listen, 0 help or a normal end.
 */
using DevServer;

// dotnet run --project src/DevServer -- [--help] [--port N] [--main-key-env NAME] [--clan-battle-key-env NAME] [--five-win-key-env NAME]
// Key texts are read from environment variables (never from the command line). The first line on standard
// output is the base address; the layers answer at /main, /clanbattle and /fivewin below it.

const string Usage = "usage: DevServer [--help] [--port N] [--main-key-env NAME] [--clan-battle-key-env NAME] [--five-win-key-env NAME] [--nickname NAME] [--clan-member] [--clan-master] [--veteran]";

var port = 0;
string? nickname = null;
var clanMember = false;
var clanMaster = false;
var veteran = false;
// Holds variable names, not keys; a --*-key-env option replaces its layer's entry, so each layer
// keeps exactly one.
var keyVariables = new Dictionary<ServerLayer, string>
{
    [ServerLayer.Main] = "DEVSERVER_MAIN_KEY",
    [ServerLayer.ClanBattle] = "DEVSERVER_CLAN_BATTLE_KEY",
    [ServerLayer.FiveWin] = "DEVSERVER_FIVE_WIN_KEY",
};

for (var i = 0; i < args.Length; i++)
{
    // Null after the last argument, so an option missing its value fails its guard and ends in the
    // default case.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--port" when int.TryParse(value, out port) && port is >= 0 and <= 65535:
            break;
        case "--main-key-env" when !string.IsNullOrEmpty(value):
            keyVariables[ServerLayer.Main] = value;
            break;
        case "--clan-battle-key-env" when !string.IsNullOrEmpty(value):
            keyVariables[ServerLayer.ClanBattle] = value;
            break;
        case "--five-win-key-env" when !string.IsNullOrEmpty(value):
            keyVariables[ServerLayer.FiveWin] = value;
            break;
        case "--nickname" when !string.IsNullOrEmpty(value):
            nickname = value;
            break;
        case "--veteran":
            veteran = true;
            // Cancels the i++ below the switch, since a flag has no value to skip: from index 2, i
            // goes 1, 2, then 3 by the loop.
            i--;
            break;
        case "--clan-member":
            clanMember = true;
            i--;
            break;
        case "--clan-master":
            clanMaster = true;
            i--;
            break;
        case "--help" or "-h":
            Console.WriteLine(Usage);
            Console.WriteLine("The key texts come from DEVSERVER_MAIN_KEY, DEVSERVER_CLAN_BATTLE_KEY and DEVSERVER_FIVE_WIN_KEY, or the variables the --*-key-env options name.");
            return 0;
        default:
            await Console.Error.WriteLineAsync($"Bad argument \"{args[i]}\".\n{Usage}");
            return 2;
    }

    i++;
}

var keys = new Dictionary<ServerLayer, string>();
foreach (var (layer, variable) in keyVariables)
{
    var key = Environment.GetEnvironmentVariable(variable);
    // Every layer needs a valid key, even one that will get no requests; the lookups by layer
    // below rely on this.
    if (key is null || !Envelope.IsValidKey(key))
    {
        // Name the variable, never its value.
        await Console.Error.WriteLineAsync($"The environment variable {variable} must hold the {layer} layer's key text of 16, 24 or 32 bytes.");
        return 2;
    }

    keys[layer] = key;
}

await using var server = new DevGameServer(new DevServerOptions
{
    Port = port,
    MainKey = keys[ServerLayer.Main],
    ClanBattleKey = keys[ServerLayer.ClanBattle],
    FiveWinKey = keys[ServerLayer.FiveWin],
    StopOnConsoleSignals = true,
});
// Registered before the start, so no request can arrive ahead of its handlers.
DevServer.Game.SampleGame.Register(server, new DevServer.Game.GameOptions { ExistingNickname = nickname, ClanMember = clanMember, ClanMaster = clanMaster, Veteran = veteran });

try
{
    await server.StartAsync();
}
catch (IOException e)
{
    // Kestrel reports a port in use this way.
    await Console.Error.WriteLineAsync($"Cannot listen on 127.0.0.1:{port}: {e.Message}");
    return 1;
}

Console.WriteLine(server.Url.GetLeftPart(UriPartial.Authority));
foreach (var layer in Enum.GetValues<ServerLayer>())
{
    Console.WriteLine($"{layer} {server.UrlOf(layer)}");
}

// Lets a process reading the output through a pipe see the addresses while the server still runs.
Console.Out.Flush();
await server.WaitForShutdownAsync();
return 0;
