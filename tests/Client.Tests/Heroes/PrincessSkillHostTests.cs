/*
 * Plays a whole session through the host with scripted touches, as a player with progress, and
 * reads the printed output. The random seed is fixed so that runs repeat. The script prints the
 * screen before and after one press on the skill slot, and the two must differ by one level.
 */
using Client.Tests.Host;

namespace Client.Tests.Heroes;

/// <summary>The princess skills as a returning player reaches them: from the equipment window's princess tab.</summary>
[Collection("Client")]
public sealed class PrincessSkillHostTests
{
    [Fact]
    public void The_princess_tab_opens_the_skill_window_and_one_press_raises_a_skill()
    {
        var script = string.Join('\n',
            "touch 8102", "touch 8104", "touch 1042", "touch 1021", "touch 4101",
            "touch 6112", "touch 6710", "touch 6767", "screen", "touch 6791.0", "screen", "requests", "quit", string.Empty);

        var (code, output) = HostTests.RunHost(script, [], ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));

        Assert.Equal(0, code);
        var shown = output.Split("window 6790 ");
        // Two screen prints of window 6790 split the output into three parts; the first is
        // everything before the window appeared.
        Assert.Equal(3, shown.Length);
        Assert.Contains("label \"Lv.4 Prayer of Healing\"", shown[1], StringComparison.Ordinal);
        Assert.Contains("label \"Lv.5 Prayer of Healing\"", shown[2], StringComparison.Ordinal);
        Assert.Contains("request main princessskillupgrade select,UserID,SkillType,", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host:", output, StringComparison.Ordinal);
    }
}
