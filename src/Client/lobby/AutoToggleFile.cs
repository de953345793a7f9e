using Platform.Logging;

namespace Client.Lobby;

using Client.Core;

/// <summary>The local file "AutoToggle": the battle window's four hero auto toggles, saved whenever a party-editing window closes and whenever a toggle turns in battle.</summary>
internal static class AutoToggleFile
{
    public const string FileName = "AutoToggle";

    /// <summary>Writes the toggles' text as the option window builds it.</summary>
    public static void Save()
    {
        if (Main.m_OptionWindow is not { } options || Main.m_StageWindowManager is null)
        {
            Log.Warning("auto toggles not saved: no option or battle window");
            return;
        }

        FileIO.writeStringToFile(options.GetAutoToggleString(), FileName);
    }
}
