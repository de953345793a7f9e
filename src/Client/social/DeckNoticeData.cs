/*
 * Declares an empty class, with no state or behaviour of its own.
 */
namespace Client.Social;

public class DeckNoticeData
{
}
