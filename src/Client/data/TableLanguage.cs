using Platform.Logging;

namespace Client.Data;

/// <summary>The language index that texts picked at load time are read in.</summary>
internal static class TableLanguage
{
    /// <summary>The chosen language as a slot of the four-slot texts; slot 0 while none is chosen.</summary>
    public static int Current
    {
        get
        {
            var index = Main.m_UserData?.m_SelectedLanguageIndex ?? -1;
            return (uint)index < 4u ? index : 0;
        }
    }

    /// <summary>
    /// The chosen language when it names one of <paramref name="slots"/> slots; otherwise slot 0, with a
    /// log line, so a load before the language choice still reads real texts rather than another column.
    /// </summary>
    public static int ForLoading(string what, int slots)
    {
        var index = Main.m_UserData?.m_SelectedLanguageIndex ?? -1;
        if ((uint)index < (uint)slots)
        {
            return index;
        }

        Log.Warning(what + ": no usable language chosen (index " + index + "); texts load in language 0");
        return 0;
    }
}
