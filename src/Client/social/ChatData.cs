namespace Client;

public class ChatData
{
}
