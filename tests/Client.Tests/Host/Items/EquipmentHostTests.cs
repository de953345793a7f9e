
/*
 * Plays one scripted player session through HostTests.RunHost in a separate host process, then
 * checks the exit status and the captured text. The script mixes touches with screen commands, and
 * each screen print records what the touches before it led to. The checks run after the host has
 * exited, so the order of touches and screens in the script decides which piece of the output an
 * assertion must look in.
 */
namespace Client.Tests.Host.Items;

/// <summary>Costumes, the first helmet and the crafting room as a player scripts them on the host.</summary>
public sealed class EquipmentHostTests
{
    [Fact]
    public void A_script_steps_the_costumes_makes_the_first_helmet_and_opens_the_crafting_room_on_costumes()
    {
        // The empty last item makes Join end the script with a line break after quit.
        var script = HostScript.SignIn + string.Join('\n',
            "touch 6112", "touch 4704", "screen", "touch 6762", "screen", "touch 6711", "screen", "touch 6734", "screen",
            "touch 3720", "touch 6704", "touch 6104", "touch 2751", "screen", "requests", "quit", string.Empty);

        var (code, output) = HostTests.RunHost(script, [], ("GAME_DEVSERVER_NICKNAME", "Maker"), ("GAME_RANDOMSEED", "1"));

        Assert.Equal(0, code);
        // Piece 0 is the text before the first main window heading; a later piece runs from one
        // heading to the next, so it also holds what the following screen prints ahead of its own
        // heading.
        var windows = output.Split("window 6100 ");
        Assert.Contains("6763 button (disabled) \"Wearing\"", windows[0], StringComparison.Ordinal);
        Assert.Contains("6741 label \"Princess Dress 1\"", windows[1], StringComparison.Ordinal);
        Assert.Contains("6769 label \"5,000\"", windows[1], StringComparison.Ordinal);
        Assert.Contains("window 6770 ", windows[2], StringComparison.Ordinal);
        Assert.Contains("6722 label \"Wooden Helmet\"", windows[2], StringComparison.Ordinal);
        Assert.Contains("3704 label \"You obtained Wooden Helmet.\"", windows[3], StringComparison.Ordinal);
        Assert.Contains("2707:0 button \"Princess Dress 1\"", windows[^1], StringComparison.Ordinal);
        Assert.Contains("request main makingitem select,UserID,MIXIndex,MakingCnt,", output, StringComparison.Ordinal);
        // The host answers a line it refuses with a "host:" line and goes on, so exit status 0
        // alone would not show that a touch failed.
        Assert.DoesNotContain("host:", output, StringComparison.Ordinal);
    }
}
