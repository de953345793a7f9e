namespace Client;

public class DeckNoticeData
{
}
