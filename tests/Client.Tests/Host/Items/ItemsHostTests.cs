
/*
 * Runs a shop and inventory session in the host process, with the nickname given in a settings
 * file. Purchases are checked by their messages anywhere in the output, while the sale and the
 * refining are checked in the screen print that follows them. One touch in the script is meant to
 * be refused, and the last assertions make sure it is the sole refusal.
 */
namespace Client.Tests.Host.Items;

/// <summary>The shop and the inventory as a player scripts them on the host against the dev server.</summary>
public sealed class ItemsHostTests
{
    [Fact]
    public void A_script_buys_tickets_and_gold_sells_the_first_material_and_refines_the_kryptonite()
    {
        var script = HostScript.SignIn + string.Join('\n',
            "touch 6115", "touch 4704", "touch 5007:0", "touch 5008", "touch 5013", "screen",
            "touch 5005", "touch 5007:0", "touch 5008", "touch 5013", "screen",
            "back", "screen",
            "touch 6108", "screen", "touch 3306:0", "touch 3608", "screen", "touch 3306:9",
            "touch 3311", "touch 3306:0", "touch 3508", "screen", "requests", "quit", string.Empty);

        var (code, output) = HostTests.RunHost(script, "--settings", Settings());

        Assert.Equal(0, code);
        // The pieces are counted from the end, so main window prints early in the run do not move
        // them: ^4 follows the back command, ^3 shows the inventory before the sale, ^2 after it
        // and ^1 after the refining.
        var screens = output.Split("window 6100 ");
        Assert.Contains("You bought 5 raid tickets.", output, StringComparison.Ordinal);
        Assert.Contains("You bought 1000 gold.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("window 5000 ", screens[^4], StringComparison.Ordinal);
        Assert.Contains("3308 label \"89 / 100\"", screens[^3], StringComparison.Ordinal);
        // The sale takes three pieces off the count, from 89 to 86, and the same piece of output
        // shows the gold gained.
        Assert.Contains("3308 label \"86 / 100\"", screens[^2], StringComparison.Ordinal);
        Assert.Contains("Gold +99", screens[^2], StringComparison.Ordinal);
        Assert.DoesNotContain("window 3600 ", screens[^2], StringComparison.Ordinal);

        // All 7 kryptonite pieces (grade 3) are refined for 21,000 gold; the pop-up stays open with none left.
        Assert.Contains("window 8700 ", screens[^1], StringComparison.Ordinal);
        Assert.Contains("3501 label \"0\"", screens[^1], StringComparison.Ordinal);
        Assert.Contains("3508 button (disabled)", screens[^1], StringComparison.Ordinal);
        Assert.Contains("request main sellmaterial select,UserID,MITIndex,sellcnt,", output, StringComparison.Ordinal);
        Assert.Contains("request main refining select,UserID,UseKryptoniteCnt,MITIndex,", output, StringComparison.Ordinal);
        Assert.Contains("request main buyticket select,UserID,productId,", output, StringComparison.Ordinal);
        Assert.Contains("host: widget 3306 has no row 9", output, StringComparison.Ordinal);
        // Row 9 is asked for on purpose. Requiring a single "host:" line proves that the other
        // commands were accepted.
        Assert.Single(output.Split('\n'), l => l.StartsWith("host:", StringComparison.Ordinal));
    }

    private static string Settings()
    {
        // A new folder for each call keeps runs from sharing a file, and the full path holds
        // although the host has its own working directory.
        var path = Path.Combine(Directory.CreateTempSubdirectory("host-settings-").FullName, "settings.json");
        File.WriteAllText(path, "{ \"DevServer.Nickname\": \"Shopper\" }");
        return path;
    }
}
