namespace Client;

/// <summary>The local file "AutoToggle": the battle window's four hero auto toggles, saved whenever a party-editing window closes.</summary>
internal static class AutoToggleFile
{
    public const string FileName = "AutoToggle";

    /// <summary>Writes the toggles' text as the option window builds it.</summary>
    public static void Save()
    {
    }
}
