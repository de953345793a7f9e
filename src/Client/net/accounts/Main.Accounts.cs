namespace Client;

using Client.Net.Accounts;

// The registry entries of the login and nickname windows.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static LoginWindow? m_LoginWindow;
    public static UDIDLoginWindow? m_UDIDLoginWindow;
    public static CreateNickName? m_CreateNickName;
    public static ChangeNickName? m_ChangeNickName;
}
