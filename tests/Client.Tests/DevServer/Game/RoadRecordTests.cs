using System.Text;
using System.Text.Json;
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Game;

/// <summary>
/// The requests the client sends on the README's roads, replayed against a fresh sample game: what the server
/// records and answers must stay what the road files hold. A road file lists its requests ("&gt;" lines) as the
/// host sent them, each followed by the server's record of it ("|": layer, word, keys) and its reply ("&lt;").
/// The login key and the account code are random, so they stand as &lt;key&gt; and &lt;code&gt;.
/// Set DEVSERVER_WRITE_ROADS=1 to write the files anew after a change that is meant.
/// </summary>
public sealed class RoadRecordTests
{
    private const string KeyMark = "<key>";

    public static TheoryData<string> Roads => [.. Directory.GetFiles(RoadDirectory, "*.road").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    private static string RoadDirectory
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GameClient.sln")))
            {
                dir = dir.Parent;
            }

            Assert.NotNull(dir);
            return Path.Combine(dir.FullName, "tests", "Client.Tests", "DevServer", "Game", "Roads");
        }
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public async Task A_road_is_recorded_and_answered_as_before(string road)
    {
        var path = Path.Combine(RoadDirectory, road + ".road");
        var expected = File.ReadAllText(path);

        var actual = await ReplayAsync(expected.Split('\n'));

        if (Environment.GetEnvironmentVariable("DEVSERVER_WRITE_ROADS") == "1")
        {
            File.WriteAllText(path, actual);
        }

        Assert.Equal(expected, actual);
    }

    private static async Task<string> ReplayAsync(string[] lines)
    {
        var text = new StringBuilder();
        SampleGameServer? game = null;
        var key = "";
        try
        {
            foreach (var line in lines.Where(l => l.Length > 0))
            {
                if (line.StartsWith("options", StringComparison.Ordinal))
                {
                    game = await SampleGameServer.StartAsync(OptionsOf(line));
                }
                else if (line.StartsWith("> ", StringComparison.Ordinal))
                {
                    Assert.NotNull(game);
                    var (layer, members) = RequestOf(line, key);

                    // A battle's end comes a battle's length after its start; every other request a second after the last.
                    game.Clock.Advance(TimeSpan.FromSeconds(line.Contains("\"select\":\"stageclear\"", StringComparison.Ordinal) ? 60 : 1));
                    var reply = await game.SendAsync(layer, members);
                    var record = game.Server.Requests.Snapshot()[^1];
                    if (reply is { Command: "login", Result: "1" })
                    {
                        key = reply.Rows[0][19];
                    }

                    text.Append(line).Append('\n')
                        .Append("| ").Append(LayerName(record.Layer)).Append(' ').Append(record.Command).Append(' ').AppendJoin(',', record.Map.Keys).Append('\n')
                        .Append("< ").Append(Normalised(reply)).Append('\n');
                    continue;
                }
                else if (line[0] is '|' or '<')
                {
                    continue;
                }

                text.Append(line).Append('\n');
            }
        }
        finally
        {
            if (game is not null)
            {
                await game.DisposeAsync();
            }
        }

        return text.ToString();
    }

    // Every roll fixed, so that a road repeats exactly.
    private static GameOptions OptionsOf(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new GameOptions
        {
            ExistingNickname = words.FirstOrDefault(w => w.StartsWith("nickname=", StringComparison.Ordinal))?["nickname=".Length..],
            Veteran = words.Contains("veteran"),
            ClanMember = words.Contains("clan"),
            PercentRoll = () => 0,
            UpgradeRoll = _ => 0,
            SummonSeed = 1,
            DrawSeed = 1,
        };
    }

    private static (ServerLayer Layer, (string Key, string? Value)[] Members) RequestOf(string line, string key)
    {
        var space = line.IndexOf(' ', 2);
        var layer = line[2..space] switch
        {
            "main" => ServerLayer.Main,
            "clanbattle" => ServerLayer.ClanBattle,
            _ => ServerLayer.FiveWin,
        };
        using var json = JsonDocument.Parse(line[(space + 1)..]);
        var members = json.RootElement.EnumerateObject()
            .Select(p => (p.Name, p.Value.ValueKind == JsonValueKind.Null ? null : p.Value.GetString() == KeyMark ? key : p.Value.GetString()))
            .ToArray();
        return (layer, members);
    }

    private static string LayerName(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => "main",
        ServerLayer.ClanBattle => "clanbattle",
        _ => "fivewin",
    };

    private static string Normalised(ParsedReply reply)
    {
        var payload = reply.Payload;
        if (reply is { Command: "login", Result: "1" })
        {
            var row = reply.Rows[0];
            row[9] = "<code>";
            row[19] = KeyMark;
            payload = string.Join('`', row) + "&";
        }

        return reply.Command + "?" + reply.Result + "&" + payload;
    }
}
