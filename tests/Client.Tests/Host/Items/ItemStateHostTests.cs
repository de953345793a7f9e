
/*
 * Drives the host through two matching rounds, one for a rune and one for a weapon, and reads the
 * results from its printed text. In each round the script opens the window, picks row 0, confirms
 * with 1301 and prints the screen after each of these steps. The test cuts the output at the
 * window's heading to compare its three states, then checks the request names the dev server
 * received.
 */
namespace Client.Tests.Host.Items;

/// <summary>A new account sets a rune and a weapon into the hero the inn shows first, on the host.</summary>
public sealed class ItemStateHostTests
{
    [Fact]
    public void The_inn_panel_opens_the_rune_and_weapon_windows_where_a_rune_and_a_weapon_are_set()
    {
        var script = HostScript.SignIn + string.Join('\n',
            "touch 6103", "touch 4704", "touch 9864", "touch 4704", "screen", "touch 10606:0", "screen", "touch 1301", "screen", "back",
            "touch 9865", "touch 4704", "screen", "touch 11206:0", "screen", "touch 1301", "screen", "requests", "quit", string.Empty);

        var (code, output) = HostTests.RunHost(script, [], ("GAME_DEVSERVER_NICKNAME", "Setter"));

        Assert.Equal(0, code);
        // Three prints of the window give four pieces. Piece 0 lies before the first heading, and
        // piece 1 runs up to the second print, so it also holds the question the second screen
        // prints ahead of this window. An added screen command would shift these indexes.
        var runes = output.Split("window 10600 ");
        Assert.Equal(4, runes.Length);
        // Cutting at the next window heading keeps the count and the absence checks below to the
        // rune window itself.
        var first = runes[1].Split("\nwindow ")[0];
        Assert.Equal(3, Count(first, "button \"Unlock\""));
        Assert.DoesNotContain("10632.2 button", first, StringComparison.Ordinal);
        // The match spans two lines, which ties the price to this button and not to another one.
        Assert.Contains("10633.2 button \"Unlock\"\n  - label \"2,000\"", first, StringComparison.Ordinal);
        Assert.Contains("10635.2 button \"Unlock\"\n  - label \"5,000\"", first, StringComparison.Ordinal);
        Assert.DoesNotContain("10631.0 button", first, StringComparison.Ordinal);
        Assert.Contains("1304 label \"Set Legend Rune of Power +0 into this hero?\"", runes[1], StringComparison.Ordinal);
        Assert.Contains("label \"Legend Rune of Power +0 is set.\"", runes[2], StringComparison.Ordinal);
        Assert.Contains("10631.0 button \"Remove\"", runes[3], StringComparison.Ordinal);

        // The same cut for the second round: a question in piece 1, the notice in piece 2 and the
        // set weapon in piece 3.
        var weapons = output.Split("window 11200 ");
        Assert.Equal(4, weapons.Length);
        Assert.DoesNotContain("11231.0 button", weapons[1], StringComparison.Ordinal);
        Assert.Contains("1304 label \"Equip Knight Greatsword +0?\"", weapons[1], StringComparison.Ordinal);
        Assert.Contains("label \"Knight Greatsword +0 is set.\"", weapons[2], StringComparison.Ordinal);
        Assert.Contains("label \"Knight Greatsword +0 (Knight)\"", weapons[3], StringComparison.Ordinal);
        Assert.Contains("11231.0 button \"Remove\"", weapons[3], StringComparison.Ordinal);
        Assert.Contains("request main settingrune select,UserID,TargetCharUniqueIndex,SelectedRuneIndex,", output, StringComparison.Ordinal);
        Assert.Contains("request main settingspecialweapon select,UserID,TargetCharUniqueIndex,SelectedWeaponIndex,", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host:", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A text split at n separate matches has n + 1 pieces: "a-b-c" cut at "-" gives three, so the
    /// count is 2.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;
}
