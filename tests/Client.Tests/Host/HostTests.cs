using System.Diagnostics;

namespace Client.Tests.Host;

/// <summary>The host program as a newcomer runs it: commands on standard input, exit status 0 after quit.</summary>
public sealed class HostTests
{
    [Fact]
    public void A_scripted_run_prints_states_and_screen_and_exits_cleanly()
    {
        var (code, output) = RunHost("frames 30\nstate\nscreen\nnonsense\nquit\n");
        Assert.Equal(0, code);
        Assert.Contains("host: unknown command 'nonsense'", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_touch_names_a_list_and_a_row()
    {
        var (code, output) = RunHost("frames 5\ntouch 8100:x\ntouch 8100:7\nquit\n");
        Assert.Equal(0, code);
        Assert.Contains("host: '8100:x' is not a widget id", output, StringComparison.Ordinal);
        Assert.Contains("host: widget 8100 has no row 7", output, StringComparison.Ordinal);
    }

    // A bad line as a tester types it and the one line that refuses it.
    private static readonly (string Line, string Refusal)[] BadLines =
    [
        ("touch -1", "host: '-1' is not a widget id"),
        ("touch +8102", "host: '+8102' is not a widget id"),
        ("touch 8100", "host: widget 8100 takes no touch: only buttons, toggles, sliders and inputs do"),
        ("slide 14805 2", "host: slide needs a slider and a value from 0 to 1"),
        ("slide 14805 -1", "host: slide needs a slider and a value from 0 to 1"),
        ("scroll 3206:0 -1", "host: scroll needs a widget of a list and a position from 0 to 1 (e.g. scroll 3206:0 1)"),
        ("scroll 3206:0 2", "host: scroll needs a widget of a list and a position from 0 to 1"),
        ("key NOSUCHKEY", "host: no key 'NOSUCHKEY'"),
        ("point -5 -5", "host: point -5 -5 is off the screen (0 0 to 1279 719)"),
        ("point 1280 10", "host: point 1280 10 is off the screen"),
        ("touch 8102\0\0", "host: a command line holds no control characters"),
        ("frames 999999999", "host: frames needs a whole number from 0 to 108000"),

        // A whole number takes no sign, as an address takes none; a zero with one too.
        ("frames -0", "host: frames needs a whole number from 0 to 108000"),
        ("frames +0", "host: frames needs a whole number from 0 to 108000"),
        ("touch -0", "host: '-0' is not a widget id"),
        ("wait 99999999", "host: wait needs a number of seconds from 0 to 3600"),
        ("wait 1e9", "host: wait needs a number of seconds from 0 to 3600"),
        ("wait 1e308", "host: wait needs a number of seconds from 0 to 3600"),

        // A command that takes no words refuses trailing ones rather than run as if they were not there.
        ("back 3", "host: back takes no words after it"),
        ("quit now", "host: quit takes no words after it"),
        ("pause now", "host: pause takes no words after it"),
        ("state all", "host: state takes no words after it"),
        ("requests extra", "host: requests takes no words after it"),
        ("screen now", "host: screen takes nothing or 'all'"),

        // Any white space splits a command from its address; a byte order mark opens a later line of joined scripts.
        ("touch\u00A08100", "host: widget 8100 takes no touch"),
        ("touch\u30008100", "host: widget 8100 takes no touch"),
        ("\uFEFFtouch -1", "host: '-1' is not a widget id"),
        ("point\u00A01300\u30005", "host: point 1300 5 is off the screen"),
    ];

    [Fact]
    public void Bad_lines_are_refused_each_in_one_line_and_a_byte_order_mark_on_input_is_skipped()
    {
        // A decimal value's signed zero is 0, taken without a word; every refusal counted below is a bad line's.
        var input = "\uFEFFstate\nwait -0\nwait +0\npoint -0 +0\n" + string.Concat(BadLines.Select(b => b.Line + "\n")) + "quit\n";
        var (code, output) = RunHost(input);

        Assert.Equal(0, code);
        var said = output.Split('\n').Where(l => l.StartsWith("host: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(BadLines.Length, said.Count);
        foreach (var (line, refusal) in BadLines)
        {
            Assert.True(said.Any(l => l.StartsWith(refusal, StringComparison.Ordinal)), line + " is not refused with '" + refusal + "':\n" + output);
        }

        Assert.DoesNotContain("unknown command", output, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> BadOptions
    {
        get
        {
            var dir = Directory.CreateTempSubdirectory("host-options-").FullName;
            var file = Path.Combine(dir, "a-file.txt");
            File.WriteAllText(file, "quit\n");
            var broken = Path.Combine(dir, "broken.json");
            File.WriteAllText(broken, "{\n  \"Server1\": \"http://127.0.0.1:9/\",\n  \"Secret\": hush\n}\n");
            var dangling = Path.Combine(dir, "dangling.txt");
            File.CreateSymbolicLink(dangling, Path.Combine(dir, "gone.txt"));

            // A folder the system makes whose files' paths are too long for it, given relative to the host's folder:
            // the system's reason names a file by its full path.
            var deep = dir;
            while (deep.Length < 4085)
            {
                deep = Path.Combine(deep, new string('d', Math.Clamp(4084 - deep.Length, 1, 200)));
            }

            var relative = Path.GetRelativePath(AppContext.BaseDirectory, deep);
            return new()
            {
                { "--server not-a-url", "host: --server needs an http or https address" },
                { "--script " + dir, "host: --script: '" + dir + "' is a folder, not a file" },
                { "--script " + dangling, "host: --script: " },
                { "--data " + file, "host: --data: " },
                { "--data " + Path.Combine(file, "below"), "host: --data: '" + Path.Combine(file, "below") + "' cannot be the data folder: " },
                // A folder that no one, root included, can write in.
                { "--data /proc", "host: --data: '/proc' cannot be written: " + "no file can be made in it" },
                { "--data " + relative, "host: --data: '" + relative + "' cannot be written: The path a file in it is too long" },
                { "--data ", "host: --data needs a folder" },
                { "--data --fast", "host: --data needs a folder" },
                { "--script /proc/self/mem", "host: --script '/proc/self/mem' could not be read: " },
                { "--script /dev/zero", "host: --script '/dev/zero': line 1 is longer than 1048576 characters" },
                { "--settings " + Path.Combine(dir, "no-settings.json"), "host: --settings: settings file " },
                { "--settings " + dir, "host: --settings: settings file '" + dir + "' is a folder, not a file" },
                // Where the JSON fails, never the text there.
                { "--settings " + file, "host: --settings: settings file '" + file + "' is not valid JSON at line 1, byte 1" },
                { "--settings " + broken, "host: --settings: settings file '" + broken + "' is not valid JSON at line 3, byte 13" },
                { "--settings /dev/zero", "host: --settings: settings file '/dev/zero' is larger than 1 MB" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_gets_one_line_and_exit_status_2(string option, string refusal)
    {
        var space = option.IndexOf(' ', StringComparison.Ordinal);
        var (code, output) = RunHost("quit\n", option[..space], option[(space + 1)..]);

        Assert.Equal(2, code);
        Assert.StartsWith(refusal, Assert.Single(output.Split('\n'), l => l.StartsWith("host: ", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", output, StringComparison.Ordinal);
        Assert.DoesNotContain("write-probe", output, StringComparison.Ordinal);
        Assert.DoesNotContain("hush", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_endless_script_runs_its_lines_as_they_are_read()
    {
        var start = HostStart("--script", "/dev/urandom");
        using var p = Process.Start(start)!;
        _ = p.StandardError.ReadToEndAsync();
        try
        {
            // Random bytes make lines that are refused one by one: the host is running them, not storing them.
            var refused = Task.Run(() =>
            {
                var count = 0;
                while (count < 50 && p.StandardOutput.ReadLine() is { } line)
                {
                    count += line.StartsWith("host: ", StringComparison.Ordinal) ? 1 : 0;
                }

                return count;
            });
            Assert.Equal(50, await refused.WaitAsync(HostRoadBound.Start));
            Assert.False(p.HasExited);
        }
        finally
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }

    [Fact]
    public async Task Input_that_closes_or_goes_on_right_after_quit_always_ends_the_host_cleanly()
    {
        // Half the runs close the input at once after quit, half keep sending lines while the host shuts down.
        var runs = Enumerable.Range(0, 24).Select(i => Task.Run(() => QuitThenInput(linesAfterQuit: i % 2 == 0 ? 0 : 200)));
        var results = await Task.WhenAll(runs);
        Assert.All(results, r => Assert.Equal((0, string.Empty), r));
    }

    private static (int Code, string Errors) QuitThenInput(int linesAfterQuit)
    {
        using var p = Process.Start(HostStart())!;
        var stderr = p.StandardError.ReadToEndAsync();

        // The answer to the first command shows the host is up and reading.
        p.StandardInput.WriteLine("state");
        p.StandardInput.Flush();
        p.StandardOutput.ReadLine();
        var stdout = p.StandardOutput.ReadToEndAsync();
        try
        {
            p.StandardInput.WriteLine("quit");
            p.StandardInput.Flush();
            for (var i = 0; i < linesAfterQuit; i++)
            {
                p.StandardInput.WriteLine("state");
                p.StandardInput.Flush();
                Thread.Sleep(1);
            }

            p.StandardInput.Close();
        }
        catch (IOException)
        {
            // The host has gone; the pipe is closed under the writer.
        }

        if (!p.WaitForExit(HostRoadBound.Start))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "the host did not exit");
        }

        _ = stdout.Result;
        return (p.ExitCode, stderr.Result);
    }

    [Fact]
    public void Requests_lists_what_the_dev_server_received_by_key_names_only()
    {
        var (code, output) = RunHost(
            HostScript.VeteranSignIn + "state\nrequests\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Newcomer"));

        Assert.Equal(0, code);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("request ", StringComparison.Ordinal)).ToList();
        Assert.All(lines, l => Assert.Matches("^request main [a-zA-Z0-9_]+ select(,[A-Za-z0-9_]+)*$", l));
        var login = Assert.Single(lines, l => l.StartsWith("request main login ", StringComparison.Ordinal));
        Assert.EndsWith(",UserIDLoginKey,LoginKey", login, StringComparison.Ordinal);
        Assert.DoesNotContain(",UserID,", login, StringComparison.Ordinal);
        Assert.Equal(
            ["login", "getcharinven", "getmaillist", "getfarminfo"],
            lines.Select(l => l.Split(' ')[2]).Where(w => w is "login" or "getcharinven" or "getmaillist" or "getfarminfo"));
        Assert.Single(lines, l => l.Contains(" getfarminfo ", StringComparison.Ordinal));
        Assert.DoesNotContain("Newcomer", string.Join("\n", lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Requests_are_not_known_for_another_server()
    {
        var (code, output) = RunHost("requests\nquit\n", ["--server", "http://127.0.0.1:9/"]);

        Assert.Equal(0, code);
        Assert.Contains("host: requests are known only for the local dev server", output, StringComparison.Ordinal);
    }

    internal static (int Code, string Output) RunHost(string input, params string[] args) => RunHost(input, args, []);

    /// <summary>Signs a new veteran in, plays the road with the engine's seed, quits, and gives the output of a clean exit.</summary>
    internal static string RunVeteran(string road, int seed)
    {
        var (code, output) = RunHost(
            HostScript.VeteranSignIn + road + "quit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(code == 0, output);
        return output;
    }

    internal static (int Code, string Output) RunHost(string input, string[] args, params (string Name, string Value)[] environment)
    {
        var start = HostStart(args);
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var p = Process.Start(start)!;
        try
        {
            p.StandardInput.Write(input);
            p.StandardInput.Close();
        }
        catch (IOException)
        {
            // A host that refuses its arguments exits before it reads a line; its exit code tells the rest.
        }

        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var bound = HostRoadBound.Of(input, args);
        if (!p.WaitForExit(bound))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the host did not exit within " + bound.TotalSeconds + " s of real time");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    // GAME_TEST_HOST names another host program to drive, such as a published start-up build; by default the
    // tests start the host built beside them.
    private static ProcessStartInfo HostStart(params string[] args)
    {
        var other = Environment.GetEnvironmentVariable("GAME_TEST_HOST");
        var psi = new ProcessStartInfo(string.IsNullOrEmpty(other) ? "dotnet" : Path.GetFullPath(other))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (string.IsNullOrEmpty(other))
        {
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Host.dll"));
        }

        psi.ArgumentList.Add("--fast");
        psi.ArgumentList.Add("--data");
        psi.ArgumentList.Add(Directory.CreateTempSubdirectory("host-data-").FullName);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        return psi;
    }
}
