namespace Client;

using Client.Net;

// The registry entries of the login and nickname windows; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static LoginWindow? m_LoginWindow;
    public static UDIDLoginWindow? m_UDIDLoginWindow;
    public static CreateNickName? m_CreateNickName;
    public static ChangeNickName? m_ChangeNickName;

    public LoginWindow? temp_LoginWindow;
    public UDIDLoginWindow? temp_UDIDLoginWindow;
    public CreateNickName? temp_CreateNickName;
    public ChangeNickName? temp_ChangeNickName;
}
