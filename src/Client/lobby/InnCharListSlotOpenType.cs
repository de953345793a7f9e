/*
 * Hero cells branch on this value when pressed or redrawn.
 */
namespace Client;

public enum InnCharListSlotOpenType
{
    Collection = 3,
}
