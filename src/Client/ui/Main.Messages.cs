namespace Client;

using Client.Ui;

// The registry entries of the message box and the floating texts.
public partial class Main
{
    public static MessageBoxManager? m_MessageBoxManager;
    public static RewardTextManager? m_RewardTextManager;
}
