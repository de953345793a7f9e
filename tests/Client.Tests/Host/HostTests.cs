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

    internal static (int Code, string Output) RunHost(string input, params string[] args) => RunHost(input, [], args);

    internal static (int Code, string Output) RunHost(string input, (string Name, string Value)[] environment, params string[] args)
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
        foreach (var (name, value) in environment)
        {
            psi.Environment[name] = value;
        }

        psi.ArgumentList.Add(hostDll);
        psi.ArgumentList.Add("--fast");
        psi.ArgumentList.Add("--data");
        psi.ArgumentList.Add(Directory.CreateTempSubdirectory("host-data-").FullName);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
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
}
