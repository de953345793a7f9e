namespace Client.Tests.Host.Lobby;

/// <summary>The party a new account starts with, as the host plays it: the inn keeps it, and an empty area party says why it cannot start.</summary>
public sealed class PartyKeptHostTests
{
    [Fact]
    public void Opening_and_closing_the_inn_keeps_the_party_and_the_next_stage_is_won()
    {
        // The inn and its tutorial talk closed by two backs; the lobby's shortcut, Yes, the stage's intro talk.
        var output = Newcomer("touch 6103\nback\nback\ntouch 6183\ntouch 1301\nwait 3\ntouch 4704\ntouch 4704\nwait 60\nscreen\nrequests\n");

        Assert.DoesNotContain("Battle rating -", output, StringComparison.Ordinal);
        Assert.Contains("request main changeselectedchar ", output, StringComparison.Ordinal);
        Assert.Contains("unit ally 0 Knight ", output, StringComparison.Ordinal);
        var result = output[output.IndexOf("window 2000 StageResultWindow", StringComparison.Ordinal)..];
        Assert.Contains("2032 button \"Next\"", result, StringComparison.Ordinal);
    }

    [Fact]
    public void An_area_party_still_empty_before_its_first_clear_says_so_at_start_and_sends_nothing()
    {
        var output = Newcomer("touch 6109\ntouch 4704\ntouch 9220\ntouch 9310\ntouch 4704\ntouch 14525\nframes 5\nscreen\nrequests\n");

        Assert.Contains("window 14500 DeckWindowManager", output, StringComparison.Ordinal);
        Assert.Contains("label \"Your party has no heroes.\"", output, StringComparison.Ordinal);
        Assert.DoesNotContain("request main startstage ", output, StringComparison.Ordinal);
    }

    private static string Newcomer(string road)
    {
        var (code, output) = HostTests.RunHost(HostScript.SignIn + road + "quit\n", [], ("GAME_DEVSERVER_NICKNAME", "Newcomer"), ("GAME_RANDOMSEED", "1"));
        Assert.Equal(0, code);
        return output;
    }
}
