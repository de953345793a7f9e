/*
 * Drives the pet window through two scripted sessions, one buying and enchanting a pet and one
 * feeding runes. RunAsVeteran gives both the same account settings, and each test cuts the output
 * at the lobby window's heading, which every "screen" prints, to compare the states between the
 * steps.
 */
namespace Client.Tests.Host.Heroes;

/// <summary>A veteran player buys a pet and enchants it from the lobby, through the host and its dev server.</summary>
public sealed class PetHostTests
{
    [Fact]
    public void The_lobby_pet_button_opens_the_pets_where_a_kind_is_bought_and_enchanted()
    {
        var (code, output) = RunAsVeteran(
            HostScript.VeteranSignIn + "touch 6192\nscreen\ntouch 11918\nwait 1\nrequests\nscreen\ntouch 11922\nwait 1\nrequests\nscreen\nback\nstate\nscreen\nquit\n");

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        // Four "screen" commands make five pieces, the first being all that came before the lobby
        // was printed.
        var screens = output.Split("window 6100 ", StringSplitOptions.None);
        Assert.Equal(5, screens.Length);
        var (opened, bought, enchanted, closed) = (screens[1], screens[2], screens[3], screens[4]);

        Assert.Contains("window 11900 PetWindow", opened, StringComparison.Ordinal);
        Assert.Contains("11918 button", opened, StringComparison.Ordinal);
        Assert.Contains("11919 label \"300\"", opened, StringComparison.Ordinal);
        Assert.Contains("11921 label \"+1 Pip", opened, StringComparison.Ordinal);

        // The purchase swaps the buy button for the enchant button, which the script touches next.
        Assert.DoesNotContain("11918 button", bought, StringComparison.Ordinal);
        Assert.Contains("11922 button", bought, StringComparison.Ordinal);
        Assert.Contains("11924 label \"Lv.1 / 10\"", bought, StringComparison.Ordinal);
        Assert.Contains("펫 을 구입하였습니다.", bought, StringComparison.Ordinal);

        // Searched in the whole output, because "requests" prints before the "screen" that follows
        // it and so lands in the piece of the step before.
        Assert.Contains("request main unlockpet select,UserID,PetCategoryIndex,NeedRuby,", output, StringComparison.Ordinal);
        Assert.Contains("request main enchantpet select,UserID,PetCategoryIndex,", output, StringComparison.Ordinal);
        // Either outcome of the enchant passes; what matters is that the player is told one.
        Assert.True(
            enchanted.Contains("enchanted successfully!", StringComparison.Ordinal) || enchanted.Contains("The enchant failed.", StringComparison.Ordinal),
            enchanted);

        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("window 11900", closed, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rune_row_of_the_pet_window_opens_the_feeding_and_the_feed_raises_the_pets()
    {
        // The first wait comes between the touch on 11908 and the one on its first row, the second
        // between the feed and the printout of its result.
        var (code, output) = RunAsVeteran(
            HostScript.VeteranSignIn + "touch 6192\ntouch 11908\nwait 0.5\ntouch 11906:0\nscreen\ntouch 12108\nwait 1\nscreen\nquit\n");

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        var screens = output.Split("window 6100 ", StringSplitOptions.None);
        Assert.Equal(3, screens.Length);
        // The feeding window offers 7 before the feed, and the message afterwards reports a gain
        // of 7.00.
        Assert.Contains("12104 label \"7\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("12107 label \"7,000\"", screens[1], StringComparison.Ordinal);
        // The script never closes the feeding window, so the feed itself must have done it.
        Assert.DoesNotContain("window 12100", screens[2], StringComparison.Ordinal);
        Assert.Contains("11912 label \"57/200\"", screens[2], StringComparison.Ordinal);
        Assert.Contains("펫 경험치가 7.00 올랐습니다.", screens[2], StringComparison.Ordinal);
    }

    private static (int Code, string Output) RunAsVeteran(string script)
    {
        // Each call writes its own settings file in a new directory, so the two tests share none.
        var settings = Path.Combine(Directory.CreateTempSubdirectory("host-settings-").FullName, "settings.json");
        File.WriteAllText(settings, "{ \"DevServer.Nickname\": \"Tester\", \"DevServer.Veteran\": \"true\" }");
        return HostTests.RunHost(script, "--settings", settings);
    }
}
