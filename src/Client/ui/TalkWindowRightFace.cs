using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>One face panel of the talk window: the speaker's name, picture and speech on one side.</summary>
public class TalkWindowRightFace : Component
{
    public bool m_isOpen;
    public Label? m_Speech;

    /// <summary>The holder the speaker's picture is placed under.</summary>
    public NPCTalkSortOrderController? m_NPCTalkSortOrderController;
    public Label? m_CharName;

    public void ShowWindow(bool _isShow)
    {
        if (_isShow == m_isOpen)
        {
            return;
        }

        m_isOpen = _isShow;
        SceneObject.SetActive(_isShow);
    }

    public bool isShow() => m_isOpen;
}
