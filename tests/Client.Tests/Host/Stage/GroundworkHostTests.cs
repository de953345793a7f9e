namespace Client.Tests.Host.Stage;

/// <summary>A newcomer's first won stage as the host plays it: the login requests in order and the trophy badge it earns.</summary>
public sealed class GroundworkHostTests
{
    [Fact]
    public void The_mail_list_comes_before_the_farm_and_a_won_stage_shows_two_trophies_to_claim()
    {
        var script = Path.Combine(Path.GetTempPath(), "groundwork-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.SignIn + "requests\ntouch 6183\ntouch 1301\nwait 3\ntouch 4704\ntouch 4704\nwait 60\ntouch 2036\nstate\nscreen\nquit\n");
        try
        {
            var (code, output) = HostTests.RunHost(string.Empty, ["--fast", "--script", script], ("GAME_DEVSERVER_NICKNAME", "Newcomer"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);
            Assert.True(output.IndexOf("request main getmaillist", StringComparison.Ordinal) < output.IndexOf("request main getfarminfo", StringComparison.Ordinal), output);
            Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);

            // Types 0 and 1 of the won stage need one count each.
            Assert.Contains("7404 label \"2\"", output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
