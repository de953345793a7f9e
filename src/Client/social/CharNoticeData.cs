namespace Client;

public class CharNoticeData
{
}
