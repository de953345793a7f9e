/*
 * Runs the real host with a scripted "screen" command and checks the unit lines it prints.
 * UnitScene fills the pool, Screen returns the whole output as text, and UnitLines keeps only the
 * lines that start with "unit ".
 */
using System.Text.RegularExpressions;
using Host;

namespace Client.Tests.Battle;

/// <summary>The host's screen lists the units in use after the windows, one line each, in pool order.</summary>
[Collection("Client")]
public sealed partial class BattleScreenTests : IDisposable
{
    private readonly UnitScene _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_screen_lists_one_line_per_unit_in_use()
    {
        // HP 1234.4 is printed as 1,234: grouped, without decimals, and not capped at the maximum
        // of 75.
        _f.Add(1, true).m_CharStateValue.m_CurHP = 1234.4;
        _f.Add(1002, false);
        var lines = UnitLines(Screen());
        Assert.Equal(2, lines.Count);
        Assert.Matches(UnitLine(), lines[0]);
        Assert.StartsWith("unit ally 0 Knight \"Bran\" hp 1,234/75 x ", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" Idle", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("unit enemy 0 Archer \"Goblin Archer\" hp ", lines[1], StringComparison.Ordinal);

        // Cleared units remain pooled objects, so an empty list shows that the screen goes by use
        // and not by existence.
        _f.Battle.Clear();
        Assert.Empty(UnitLines(Screen()));
    }

    private static List<string> UnitLines(string screen) =>
        [.. screen.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("unit ", StringComparison.Ordinal))];

    [GeneratedRegex("""^unit (ally|enemy) \d (Knight|Archer|Magician|Healer|Princess|Pet|Pavrodel) "[^"]*" hp [\d,]+/[\d,]+ x -?\d+ (None|Idle|Battle|Die)$""")]
    private static partial Regex UnitLine();

    private string Screen()
    {
        using var output = new StringWriter();
        // The closing "quit" ends the run, so the host returns and its exit code can be checked.
        using var commands = CommandSource.FromReader(new StringReader("screen\nquit\n"));
        Assert.Equal(0, new HostRunner(_f.Engine, fast: true, output).Run(commands));
        return output.ToString();
    }
}
