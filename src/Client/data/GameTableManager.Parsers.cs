using Platform.Logging;

namespace Client.Data;

using Client.Core;

/// <summary>
/// The in-cell formats, also used by reply handlers on server text. A malformed text is logged and leaves
/// the destination as it was (the routines that build a value report it by returning false).
/// </summary>
public partial class GameTableManager
{
    /// <summary>The lines of a multi-line text: split at LF, '"' removed, lines of one character or none dropped.</summary>
    public static List<string> StringParser(string text)
    {
        var list = new List<string>();
        CellParsers.ForEachTextLine((text ?? string.Empty).AsSpan(), list, static (l, s) => l.Add(s));
        return list;
    }

    /// <summary>The lines of a hero talk text, each "speaker^message"; a line without both is logged and dropped.</summary>
    public static List<CharTalk> StringParser_ForCTT(string text)
    {
        var list = new List<CharTalk>();
        CellParsers.ForEachTextLine((text ?? string.Empty).AsSpan(), list, static (l, s) =>
        {
            if (CellParsers.TryTalk(s, out var talk))
            {
                l.Add(talk);
            }
            else
            {
                Log.Warning("a talk line is not speaker^message; it is dropped");
            }
        });
        return list;
    }

    /// <summary>A comma list of integers into a new array ("" gives an empty one); false, and dest unchanged, when an item is not an integer.</summary>
    public static bool DotSplit(ref int[] dest, string text)
    {
        if (!CellParsers.TryIntList((text ?? string.Empty).AsSpan(), out var values))
        {
            Log.Warning("a comma list holds an item that is not an integer; the list is not taken");
            return false;
        }

        dest = values;
        return true;
    }

    /// <summary>The same as <see cref="DotSplit"/>, for the reply handlers.</summary>
    public static bool DotSplit2(ref int[] dest, string text) => DotSplit(ref dest, text);

    /// <summary>Red, green, blue as three comma-separated bytes, opaque; fewer pieces or a bad piece give transparent black.</summary>
    public static bool DotSplitColor(ref Color32 dest, string text)
    {
        var ok = CellParsers.TryColor((text ?? string.Empty).AsSpan(), out dest);
        if (!ok)
        {
            Log.Warning("a colour text is not three numbers from 0 to 255");
        }

        return ok;
    }

    /// <summary>Buff records "index,value" joined by '^', appended to the list; false, and nothing appended, when a record is malformed.</summary>
    public static bool LoadBuffEffect(ref List<MaterialMixTable_BuffInfo> list, string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        if (CellParsers.TryAppendBuffs(text.AsSpan(), list))
        {
            return true;
        }

        Log.Warning("a buff list holds a record that is not index,value; nothing is added");
        return false;
    }
}
