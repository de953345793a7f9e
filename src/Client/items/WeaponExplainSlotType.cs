namespace Client;

public enum WeaponExplainSlotType
{
}
