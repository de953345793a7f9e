/*
 * Takes the addresses out of the text that `screen` prints and feeds each back through
 * WidgetNames, the lookup by which a widget is found and named. Each screen is reached in a fresh
 * in-process host by its row's touches. Problems are gathered in a list instead of stopping at the
 * first, so one failure shows all the bad addresses of a screen together with its print.
 */
using System.Text.RegularExpressions;
using global::Host;
using Platform.Ui;

namespace Client.Tests.Host;

using Client.Tests.Support;

/// <summary>
/// What `screen` prints can be touched: on a few crowded screens no two enabled buttons or toggles print the same
/// address, and each address finds a widget that prints under it again and takes a touch.
/// </summary>
[Collection("Client")]
public sealed partial class PrintedAddressHostTests
{
    /// <summary>
    /// The window heading that must be printed, the touches that lead there from the lobby, and
    /// whether the account is a veteran, which picks both the server setting and the sign-in
    /// script.
    /// </summary>
    public static TheoryData<string, string, bool> Screens => new()
    {
        { "window 6100 LobbyWindowManager", string.Empty, false },
        { "window 3200 MailBoxWindow", "touch 6114", false },
        { "window 2200 FriendListWindow", "touch 6106", true },
        { "window 8800 NormalChatting_Window", "touch 6181", true },
        { "window 14500 DeckWindowManager", "touch 6109\ntouch 9222\ntouch 9315", true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task Every_printed_button_is_found_by_its_address_and_takes_a_touch(string screen, string road, bool veteran)
    {
        await using var host = new InProcessHost(
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", veteran ? "true" : "false"),
            ("GAME_RANDOMSEED", "7"));
        host.Run((veteran ? HostScript.VeteranSignIn : HostScript.SignIn) + road);
        var printed = host.Run("screen");
        Assert.Contains(screen, printed, StringComparison.Ordinal);

        var addresses = Pressable().Matches(printed).Select(m => m.Groups[1].Value).ToList();
        // Without a minimum, a change in the print format that the pattern no longer matches would
        // leave no addresses, and the test would pass having checked nothing.
        Assert.True(addresses.Count >= 5, screen + " prints too few buttons:\n" + printed);
        // An address found on two buttons gives one entry, "... is printed 2 times".
        var faults = addresses.GroupBy(a => a).Where(g => g.Count() > 1).Select(g => g.Key + " is printed " + g.Count() + " times").ToList();
        foreach (var address in addresses)
        {
            // Two lookups, since the widget for showing and the one for touching are asked for
            // separately: the first must print under the same address again, the second must hold
            // a component that accepts a press.
            var shown = WidgetNames.Find(host.Engine, address, forTouch: false, out var error);
            var touched = WidgetNames.Find(host.Engine, address, forTouch: true, out _);
            if (shown is null || touched is null)
            {
                faults.Add(address + ": " + error);
            }
            else if (WidgetNames.NameOf(shown) != address)
            {
                faults.Add(address + " finds " + WidgetNames.NameOf(shown));
            }
            else if (!touched.Components.OfType<IPressable>().Any(p => p.AcceptsPress))
            {
                faults.Add(address + " takes no touch");
            }
        }

        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults) + "\n" + printed);
        Assert.DoesNotContain("host: ", printed, StringComparison.Ordinal);
    }

    // An enabled button or a toggle, by the address it is printed under.
    [GeneratedRegex(@"^  (\S+) (?:button|toggle) (?!\(disabled\))", RegexOptions.Multiline)]
    private static partial Regex Pressable();
}
