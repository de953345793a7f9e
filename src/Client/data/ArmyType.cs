namespace Client.Data;

/// <summary>The unit classes; stored in the tables and sent to the server as their numbers.</summary>
public enum ArmyType
{
    Knight = 0,
    Archer = 1,
    Magician = 2,
    Healer = 3,
    Princess = 4,
    Pet = 5,
    Pavrodel = 6,
}
