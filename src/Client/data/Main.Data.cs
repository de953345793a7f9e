namespace Client;

using Client.Data;

/// <summary>The registry entries of the tables, the player's data and the hero roster.</summary>
public partial class Main
{
    public static GameTableManager? m_GameTableManager;
    public static UserData? m_UserData;
    public static CharacterManager? m_CharacterManager;
}
