namespace Client;

using Client.Data;

/// <summary>The registry entry of the hero roster.</summary>
public partial class Main
{
    public static CharacterManager? m_CharacterManager;

    /// <summary>Where a scene sets it, start-up takes it for <see cref="m_CharacterManager"/>; else the roster below "Main" is taken.</summary>
    public CharacterManager? temp_CharacterManager;
}
