namespace Client;

using Client.Ui;

// The registry entries of the UI layer.
public partial class Main
{
    public static TalkWindowManager? m_TalkWindowManager;
}
