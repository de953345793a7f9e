/*
 * Declares an enum type with no named values, backed by int.
 */
namespace Client;

public enum EqipSlotOpenType
{
}
