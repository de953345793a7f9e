namespace Client.Social;

public class ChatData
{
}
