namespace Client;

public enum InnCharListSlotOpenType
{
}
