using System.Globalization;
using Platform.Logging;
using Platform.Rendering;
using Platform.Ui;

namespace Client.Core;

using Client.Data;
using Client.Ui;

/// <summary>Helpers the windows share: short number texts, server times, bad-word tests, server names, colours and rune names.</summary>
public static class CommonFuctions
{
    /// <summary>Words refused in chat lines, clan texts and board posts.</summary>
    public static readonly List<string> m_BadmentList = ["10새"];

    /// <summary>Words refused in nicknames and greetings.</summary>
    public static readonly List<string> m_BadmentList2 = ["10새"];

    // Index n stands for 1000 to the power n: "", K, M, B, T, aa..zz, aaa..zzz.
    private static readonly string[] Suffixes = BuildSuffixes();

    private static readonly long[] NearSteps =
        [1, 2, 3, 4, 5, 7, 10, 15, 25, 34, 50, 70, 100, 150, 200, 400, 600, 1000, 1500, 2000, 2500, 5000, 10000, 100000, 1000000];

    // The server's clock counts from this moment of its own time zone.
    private static readonly DateTime ServerEpoch = new(1970, 1, 1, 9, 0, 0);

    /// <summary>
    /// A number as a short text: below 1000 without decimals, else one decimal and the suffix of its
    /// thousand step ("1.5K", "1.2M"); the next suffix begins only above 1000 of the current one.
    /// A negative value is '-' and the text of its magnitude; past the last suffix the last one stays.
    /// </summary>
    public static string DoubleToString(double _Value)
    {
        if (_Value < 0)
        {
            var magnitude = DoubleToString(-_Value);
            return magnitude == "0" ? magnitude : "-" + magnitude;
        }

        var a = Math.Abs(_Value);
        var n = 0;
        while (a > 1000 && n < Suffixes.Length - 1)
        {
            a /= 1000;
            n++;
        }

        return _Value < 1000 ? Fixed(a, 0) : Fixed(a, 1) + Suffixes[n];
    }

    /// <summary>
    /// A server date-time text as seconds since 1970-01-01 09:00:00 (no time zone conversion), rounded
    /// down. A text that is not a date-time gives 0 and a log line.
    /// </summary>
    public static int strToTime(string _Time)
    {
        if (!DateTime.TryParse(_Time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            Log.Warning("a server time text is not a date and time; it counts as 0");
            return 0;
        }

        var seconds = Math.Floor((time - ServerEpoch).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    public static int GetKorTime(int _Hour) => (_Hour * 3600) - 32400;

    /// <summary>True when a word refused in chats, clan texts and boards occurs in the text.</summary>
    public static bool isContainBadMent(string _Message) => ContainsAny(_Message, m_BadmentList);

    /// <summary>True when a word refused in names and greetings occurs in the text.</summary>
    public static bool isContainBadMentID(string _Message) => ContainsAny(_Message, m_BadmentList2);

    /// <summary>The display name of a server: "xx" for -1, the message texts 333 to 337 for 0 to 4, else "".</summary>
    public static string GetServerName(int _ServerIndex) => _ServerIndex switch
    {
        -1 => "xx",
        >= 0 and <= 4 => ErrorList.GetErrorText(333 + _ServerIndex),
        _ => string.Empty,
    };

    /// <summary>
    /// The colour of an enemy level next to a party whose highest hero level is given: green below the
    /// party, red level with or above it, paling toward white as the levels approach.
    /// </summary>
    public static Color32 GetLevelDiffEnemyLevelColor(int _EnemyLevel) =>
        GetLevelDiffEnemyLevelColor(_EnemyLevel, Main.m_CharacterManager?.GetCharMaxLevel() ?? 0);

    /// <summary>"Lv.{0}" with the highest level of the party's heroes.</summary>
    public static string AnalyticsMyCharAverageALevelString() =>
        string.Format(CultureInfo.InvariantCulture, "Lv.{0}", Main.m_CharacterManager?.GetCharMaxLevel() ?? 0);

    /// <summary>Greys the marked labels under a button while it is disabled, white while enabled; inactive ones included.</summary>
    public static void ActiveSubBtnState(Button _Btn)
    {
        var colour = _Btn.IsEnabled ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
        foreach (var marker in _Btn.SceneObject.GetComponentsInChildren<UI_ButtonDisableLink>(includeInactive: true))
        {
            if (marker.SceneObject.GetComponent<Label>() is { } label)
            {
                label.Color = colour;
            }
        }
    }

    public static Color32 GetLevelDiffEnemyLevelColor(int _EnemyLevel, int _PartyMaxLevel)
    {
        var d = _PartyMaxLevel - _EnemyLevel;
        var m = Math.Abs(d);
        var c = (byte)(m <= 10 ? 255 - (25 * m) : 5);
        return d >= 1 ? new Color32(c, 255, c, 255) : new Color32(255, c, c, 255);
    }

    /// <summary>The hexadecimal colour text of a grade; white for a grade without one.</summary>
    public static string GetGradeColor(int _Grade) => _Grade switch
    {
        1 => "695346",
        2 => "008D00",
        3 => "0068CE",
        4 => "EF6500",
        5 => "A31AA9",
        6 => "A80023",
        7 => "00AEC4",
        8 => "F1B200",
        9 => "E000EC",
        10 => "EE2C00",
        11 => "F53400",
        _ => "FFFFFF",
    };

    /// <summary>The step value times <paramref name="_Unit"/> nearest to the target, as decimal text; the smaller wins a tie.</summary>
    public static string AnalyticsNearValue(long _intTargetData, int _Unit)
    {
        var bestDistance = 2147483647f;
        long best = 0;
        foreach (var step in NearSteps)
        {
            var value = step * _Unit;
            var distance = Math.Abs((float)(value - _intTargetData));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = value;
            }
        }

        return best.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The coloured name of a rune grade 1 to 3; "" for any other grade.</summary>
    public static string GetRuneGradeName(int _Grade) => _Grade switch
    {
        1 => "[AA9D8E]" + ErrorList.GetErrorText(20533) + "[-]",
        2 => "[F89A4C]" + ErrorList.GetErrorText(20534) + "[-]",
        3 => "[FFEF59]" + ErrorList.GetErrorText(20535) + "[-]",
        _ => string.Empty,
    };

    /// <summary>The rune's grade name and name in the chosen language; a grade without a name leaves the name alone, with no blank before it.</summary>
    public static string GetRuneFullName(RuneTable _pRNT)
    {
        var grade = GetRuneGradeName(_pRNT.RuneGrade);
        var name = _pRNT.m_Name[TableLanguage.Current];
        return grade.Length == 0 ? name ?? string.Empty : grade + " " + name;
    }

    /// <summary>The rune's explanation with its effect value filled in, in green.</summary>
    public static string GetRuneExpName(RuneTable _pRNT) => GetRuneExpName(_pRNT, _pRNT.RuneEffectsValue);

    /// <summary>The rune's explanation with another effect value filled in (a special weapon of the same effect).</summary>
    public static string GetRuneExpName(RuneTable _pRNT, float _EffectValue)
    {
        var pattern = _pRNT.m_Explain[TableLanguage.Current] ?? string.Empty;
        var value = "[22ff22]" + _EffectValue.ToString(CultureInfo.InvariantCulture) + "[-]";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
        catch (FormatException)
        {
            Log.Warning("rune " + _pRNT.m_iIndex + ": its explanation is not a valid text pattern; shown as it stands");
            return pattern;
        }
    }

    public static double abs(double a) => Math.Abs(a);

    // Fixed-point text rounded to nearest with halves away from zero, on the value's 15 significant digits.
    private static string Fixed(double value, int decimals)
    {
        var format = decimals == 0 ? "F0" : "F1";
        if (double.IsFinite(value) && Math.Abs(value) < 7.9e27)
        {
            return Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero).ToString(format, CultureInfo.InvariantCulture);
        }

        return value.ToString(format, CultureInfo.InvariantCulture);
    }

    private static bool ContainsAny(string? message, List<string> words)
    {
        if (string.IsNullOrEmpty(message))
        {
            return false;
        }

        foreach (var word in words)
        {
            if (message.Contains(word, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static string[] BuildSuffixes()
    {
        var list = new List<string> { string.Empty, "K", "M", "B", "T" };
        for (var repeat = 2; repeat <= 3; repeat++)
        {
            for (var letter = 'a'; letter <= 'z'; letter++)
            {
                list.Add(new string(letter, repeat));
            }
        }

        return [.. list];
    }
}
