namespace Client;

using Client.Data;

/// <summary>The registry entry of the hero roster.</summary>
public partial class Main
{
    public static CharacterManager? m_CharacterManager;

    /// <summary>Set on the scene; start-up copies it into <see cref="m_CharacterManager"/>.</summary>
    public CharacterManager? temp_CharacterManager;
}
