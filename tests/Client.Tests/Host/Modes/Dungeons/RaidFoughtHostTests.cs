/*
 * Beats a raid boss and then tries the same row again, within one InProcessHost. Because the
 * client runs in the test's own process, the test can read the windows' state from Main besides
 * the printed text. That state is shared and static, so the class joins the "Client" collection,
 * whose tests do not run in parallel.
 */
namespace Client.Tests.Host.Modes.Dungeons;

using Client.Core;

/// <summary>A raid boss beaten once, attacked again from its row: the row marks it and the press is refused.</summary>
[Collection("Client")]
public sealed class RaidFoughtHostTests
{
    [Fact]
    public async Task A_beaten_raid_boss_is_marked_on_its_row_and_a_second_attack_says_so_and_opens_nothing()
    {
        // The second Run goes on from the result screen the first one ended on.
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "42"));
        var won = host.Run(HostScript.VeteranSignIn + "touch 6109\ntouch 9210\ntouch 15311\ntouch 7606:0\ntouch 7706:0\ntouch 7703\ntouch 14525\nwait 90\nscreen");
        Assert.Contains("window 3100 RaidResultWindow  3100\n  - label \"Victory\"", won, StringComparison.Ordinal);

        var again = host.Run("touch 3109\nframes 5\ntouch 7606:0\nframes 3\nscreen");

        Assert.DoesNotContain("host: widget", again, StringComparison.Ordinal);
        // Rows not shown in the scene are left out, so that index 0 is the row behind 7606:0.
        var rows = Main.m_DefenseTownWindow!.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        var row = rows[0];
        Assert.Equal(1, row.m_pRBT!.m_isClear);
        Assert.All(rows.Skip(1), r => Assert.False(r.m_XmarkObj!.ActiveInHierarchy));
        Assert.Equal((true, false), (row.m_XmarkObj!.ActiveInHierarchy, row.m_FailmarkObj!.ActiveInHierarchy));
        Assert.Contains("label \"That has already been done.\"", again, StringComparison.Ordinal);
        Assert.DoesNotContain("window 7700 ", again, StringComparison.Ordinal);
        // The refusal opens neither the friend list, window 7700, nor the party window.
        Assert.False(Main.m_DeckWindowManager!.m_isVisible);
    }
}
