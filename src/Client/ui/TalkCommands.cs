using System.Globalization;
using Platform.Logging;

namespace Client.Ui;

/// <summary>
/// The commands of a talk line ("key=value"). A line is tested for every key as a plain substring, in a fixed
/// order; the value is the line with every "key=" taken out. A value that does not fit its command is logged
/// and leaves the state as it was, so a faulty line never stalls a talk.
/// </summary>
internal static class TalkCommands
{
    public const string CharIndex = "charindex";
    public const string CharState = "charstate";
    public const string CharSide = "charside";
    public const string LoadAniFile = "loadanifile";
    public const string SetAniName = "setaniname";
    public const string MustNeedAction = "mustNeedAction";
    public const string SetMask = "SetMask";
    public const string SetPieceType = "SetPieceType";
    public const string Speech = "speech";

    private const NumberStyles Whole = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>Applies the commands of one line; true when the line is the speech that ends a block.</summary>
    public static bool Apply(string line, TalkWindowState state)
    {
        if (Has(line, CharIndex) && Number(line, CharIndex) is { } index)
        {
            state.m_CharIndex = index;
        }

        if (Has(line, CharState) && Number(line, CharState) is { } charState)
        {
            state.m_CharState = charState;
        }

        if (Has(line, CharSide) && Number(line, CharSide) is { } side)
        {
            if (side is 0 or 1)
            {
                state.m_CharSide = side;
            }
            else
            {
                Log.Warning("talk line \"" + line + "\": there is no side " + side + "; the side stays " + state.m_CharSide);
            }
        }

        if (Has(line, LoadAniFile))
        {
            state.m_LoadFileName = Value(line, LoadAniFile).Trim();
        }

        if (Has(line, SetAniName))
        {
            state.m_SetAniName = Value(line, SetAniName).Trim();
        }

        if (Has(line, MustNeedAction))
        {
            ApplyPassAction(line, state);
        }

        // "SetMask" and "SetPieceType" belong to a puzzle this client does not have.
        if (Has(line, Speech))
        {
            state.m_Speech = Value(line, Speech);
            return true;
        }

        return false;
    }

    private static void ApplyPassAction(string line, TalkWindowState state)
    {
        var parts = Value(line, MustNeedAction).Split('^');
        if (parts.Length >= 2 && int.TryParse(parts[1], Whole, CultureInfo.InvariantCulture, out var count))
        {
            state.m_CurTalkPassActionString = parts[0].Trim();
            state.m_CurTalkPassActionRequireCnt = count;
            return;
        }

        Log.Warning("talk line \"" + line + "\" is not \"mustNeedAction=action^count\"; the speech passes with a tap");
    }

    private static bool Has(string line, string key) => line.Contains(key, StringComparison.Ordinal);

    private static string Value(string line, string key) => line.Replace(key + "=", string.Empty, StringComparison.Ordinal);

    private static int? Number(string line, string key)
    {
        var value = Value(line, key);
        if (int.TryParse(value, Whole, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        Log.Warning("talk line \"" + line + "\": \"" + key + "\" needs a whole number; the line's " + key + " is skipped");
        return null;
    }
}
