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
    public void Bad_options_exit_with_a_usage_line()
    {
        var (code, _) = RunHost(string.Empty, "--server", "not-a-url");
        Assert.Equal(2, code);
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

        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "the host did not exit");
        }

        _ = stdout.Result;
        return (p.ExitCode, stderr.Result);
    }

    internal static (int Code, string Output) RunHost(string input, params string[] args)
    {
        using var p = Process.Start(HostStart(args))!;
        p.StandardInput.Write(input);
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the host did not exit");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static ProcessStartInfo HostStart(params string[] args)
    {
        var hostDll = Path.Combine(AppContext.BaseDirectory, "Host.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(hostDll);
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
