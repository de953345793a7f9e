using System.Globalization;
using Platform.Logging;

namespace Client.Modes.Dungeons.Raid;

using Client.Data;
using Client.Net;

/// <summary>The fight state of every raid boss as a reply's comma list gives them, one entry per boss row in table order.</summary>
public static class RaidFightStates
{
    /// <summary>The entries, an empty one as null; an entry that is not a whole number does not parse.</summary>
    public static int?[] Read(string list, int row, int column)
    {
        var pieces = list.Split(',');
        var states = new int?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0)
            {
                continue;
            }

            states[i] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new ReplyFormatException("Reply row " + row + " column " + column + " is not a list of fight states.");
        }

        return states;
    }

    /// <summary>Sets each boss row the list covers; a shorter list leaves the rows after it as they were.</summary>
    public static void Apply(RaidBossTable?[]? bosses, int?[] states)
    {
        var rows = bosses ?? [];
        if (states.Length < rows.Length)
        {
            Log.Warning("Raid: " + states.Length + " fight states for " + rows.Length + " bosses; the bosses after them keep theirs.");
        }

        for (var i = 0; i < rows.Length && i < states.Length; i++)
        {
            if (rows[i] is { } boss && states[i] is { } state)
            {
                boss.m_isClear = state;
            }
        }
    }
}
