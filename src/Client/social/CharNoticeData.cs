/*
 * An empty type that carries no state or behaviour of its own.
 */
namespace Client.Social;

public class CharNoticeData
{
}
