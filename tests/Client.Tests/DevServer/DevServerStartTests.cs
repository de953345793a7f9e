/*
 * Starts the built DevServer.dll as a child process and judges it only from outside, by its
 * standard output, its standard error and its exit status. Both theories go through RunAsync,
 * which builds the command line, controls the three key variables and limits the wait.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Client.Tests.DevServer;

/// <summary>
/// The stand-alone dev server refuses a start it cannot make in a short plain text and a failing exit status,
/// without a stack trace; asked for help, it prints its usage and starts nothing.
/// </summary>
public sealed class DevServerStartTests
{
    /// <summary>
    /// Its length is one the server accepts: the row with the taken port gets past the key check
    /// with it and fails only at listening.
    /// </summary>
    private const string Key = "0123456789abcdef";

    // Arguments (TAKEN: a port held open for the run), whether the key variables are set, the first line, the
    // number of lines and the exit status.
    public static TheoryData<string, bool, string, int, int> Refusals => new()
    {
        { "--port TAKEN", true, "Cannot listen on 127.0.0.1:", 1, 1 },
        { "--port 1", false, "The environment variable DEVSERVER_MAIN_KEY must hold", 1, 2 },
        { "--bogus", true, "Bad argument \"--bogus\".", 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_start_that_cannot_be_made_says_why_in_its_lines_only_and_fails(string arguments, bool keys, string refusal, int lines, int status)
    {
        // Port 0 lets the system choose a free port, and the listener holds it until the method
        // ends, so the child finds it occupied.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (stdout, errors, exit) = await RunAsync(arguments.Replace("TAKEN", port, StringComparison.Ordinal), keys);

        // Dropping empty entries keeps the final line break from counting as one more line.
        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines, said.Length);
        Assert.StartsWith(refusal, said[0], StringComparison.Ordinal);
        // Stack trace frames begin with " at ", so its absence shows that no exception dump was
        // printed.
        Assert.DoesNotContain(" at ", errors, StringComparison.Ordinal);
        Assert.Equal(string.Empty, stdout);
        Assert.Equal(status, exit);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Help_prints_the_usage_and_exits_without_keys(string argument)
    {
        var (stdout, errors, exit) = await RunAsync(argument, keys: false);

        Assert.Equal((string.Empty, 0), (errors, exit));
        Assert.StartsWith("usage: DevServer [--help] [--port N]", stdout, StringComparison.Ordinal);
        Assert.Contains("DEVSERVER_MAIN_KEY", stdout, StringComparison.Ordinal);
    }

    private static async Task<(string Stdout, string Stderr, int Exit)> RunAsync(string arguments, bool keys)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DevServer.dll"));
        // Each space separates two arguments, so "--port 1" arrives as two; an argument that
        // itself holds a space cannot be passed this way.
        foreach (var a in arguments.Split(' '))
        {
            psi.ArgumentList.Add(a);
        }

        // The child inherits this process's environment. Without keys the variables must therefore
        // be removed, or values set on the developer's machine would let the server start.
        foreach (var variable in new[] { "DEVSERVER_MAIN_KEY", "DEVSERVER_CLAN_BATTLE_KEY", "DEVSERVER_FIVE_WIN_KEY" })
        {
            if (keys)
            {
                psi.Environment[variable] = Key;
            }
            else
            {
                psi.Environment.Remove(variable);
            }
        }

        using var p = Process.Start(psi)!;
        // Both reads begin before the wait; a child that fills an unread pipe would block and
        // never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // A server that starts when it should refuse would run on, so the wait has a limit.
        using var bound = new CancellationTokenSource(HostRoadBound.Start);
        try
        {
            await p.WaitForExitAsync(bound.Token);
        }
        catch (OperationCanceledException)
        {
            // Killing the whole tree leaves no server behind; Assert.Fail then throws, so the
            // return below is reached only after a normal exit.
            p.Kill(entireProcessTree: true);
            Assert.Fail("the dev server did not exit");
        }

        return (await stdout, await stderr, p.ExitCode);
    }
}
