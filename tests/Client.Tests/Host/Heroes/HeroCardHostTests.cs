
/*
 * Opens a hero's card from the lobby, prints it before and after a skill upgrade, and compares the
 * two printouts for the skill's level and the gold spent.
 */
namespace Client.Tests.Host.Heroes;

public sealed class HeroCardHostTests
{
    [Fact]
    public void A_veteran_opens_a_party_heros_card_from_the_lobby_and_raises_its_skill_for_gold()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + string.Join('\n', "touch 6170", "screen", "touch 9412", "wait 1", "screen", "back", "state", "quit", string.Empty),
            [],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        // Each piece runs on to the next card heading, so the upgrade's request, sent after the
        // first printout, is found in piece 1.
        var screens = output.Split("window 9400", StringSplitOptions.None);
        Assert.Equal(3, screens.Length);
        Assert.Contains("9410 label \"Lv. 1 / 300\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("9411 label \"Lv.2\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("Request 'skilllevelup'", screens[1], StringComparison.Ordinal);
        Assert.Contains("9411 label \"Lv.3\"", screens[2], StringComparison.Ordinal);
        // Single also fails the test if a piece holds no gold label or two. The upgrade costs
        // 5,000,000 - 4,999,500 = 500.
        static string Gold(string screen) => screen.Split('\n').Single(l => l.TrimStart().StartsWith("6140 label", StringComparison.Ordinal)).Trim();
        Assert.Equal(("6140 label \"5,000,000\"", "6140 label \"4,999,500\""), (Gold(screens[1]), Gold(screens[2])));
        Assert.EndsWith("lobby-state LOBBY", screens[2].Split("window 6100")[^1].Trim().Split('\n')[^1].Trim(), StringComparison.Ordinal);
    }
}
