
/*
 * Runs the host once with a settings file in place of environment pairs, and checks that the
 * sign-in script alone ends in the lobby, by state, log and window.
 */
namespace Client.Tests.Host.Core;

/// <summary>The host as a newcomer scripts it: language, guest, server 1, and the lobby of an existing account.</summary>
public sealed class StartupHostTests
{
    [Fact]
    public void A_script_of_the_language_guest_and_server_buttons_reaches_the_lobby()
    {
        // A fresh temporary directory keeps this run's settings apart from those of other runs.
        var settings = Path.Combine(Directory.CreateTempSubdirectory("host-settings-").FullName, "settings.json");
        File.WriteAllText(settings, "{ \"DevServer.Nickname\": \"Veteran\" }");

        var (code, output) = HostTests.RunHost(HostScript.SignIn + "state\nscreen\nquit\n", "--settings", settings);

        Assert.Equal(0, code);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.Contains("log: ChangeLobbyState LOBBY", output, StringComparison.Ordinal);
        Assert.Contains("window 6100 ", output, StringComparison.Ordinal);
        // The host prints this prefix when a touch cannot be delivered.
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
