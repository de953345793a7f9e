namespace Client;

public class MailBoxData
{
}
