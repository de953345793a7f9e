namespace Client;

using Client.Data;

/// <summary>The registry entry of the hero roster.</summary>
public partial class Main
{
    public static CharacterManager? m_CharacterManager;
}
