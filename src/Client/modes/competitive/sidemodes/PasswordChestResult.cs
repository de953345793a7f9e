using Platform.Logging;

namespace Client.Modes.Competitive.SideModes;

using Client.Data;

/// <summary>One guess as the server judged it: the four digits in dial order and the state of each.</summary>
public sealed record PasswordChestResult(int[] Numbers, int[] States)
{
    public const int Digits = 4;

    /// <summary>The row "d0,d1,d2,d3,s0,s1,s2,s3"; a row of fewer than eight whole numbers is null (logged).</summary>
    public static PasswordChestResult? Read(string row)
    {
        if (!CellParsers.TryIntList(row.AsSpan(), out var values) || values.Length < Digits * 2)
        {
            Log.Warning("Password chest: the result row \"" + row + "\" is not eight whole numbers; it is skipped.");
            return null;
        }

        return new PasswordChestResult(values[..Digits], values[Digits..(Digits * 2)]);
    }
}
