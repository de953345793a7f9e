using Platform.Scene;
using Platform.Ui;

namespace Client.Core;

/// <summary>The fields of a help-text display; nothing in the client drives it.</summary>
public class HelpTextManager : Component
{
    public bool m_InitGUI;
    public Label? m_HelpTextLabel;
    public List<string> m_HelpTextsList = new();
    public float ChangeHelpTextTime;
    public int m_CurHelpTextCnt;
}
