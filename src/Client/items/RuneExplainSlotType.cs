namespace Client;

public enum RuneExplainSlotType
{
}
