using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Core;

using Client.Ui;

/// <summary>
/// The title backdrop behind the language choice, the sign-in and the server choice: a title picture made from
/// the scene template "Title" and one line of state text. It is shown once per run and then closed for good.
/// </summary>
public class LobbyBGWindow : Component
{
    public const int MainPanelID = 1400;
    public const int LoginStateLabelID = 1401;
    public const string TitleResourceName = "Title";

    // The picture is laid out in its own small units.
    private static readonly Vector3 TitleScale = new(101f, 101f, 1f);

    public SceneObject? m_MainPanel;
    public Label? m_LoginStateLabel;
    public bool m_InitGUI;
    public SceneObject? m_pTitleObj;

    public void InitGUI()
    {
        if (m_InitGUI)
        {
            return;
        }

        m_InitGUI = true;
        m_MainPanel = UI_IDManager.FindInID<SceneObject>(MainPanelID);
        m_LoginStateLabel = UI_IDManager.FindInID<Label>(LoginStateLabelID);
        LoadTitle();
    }

    /// <summary>Makes the title picture below the backdrop; without the template the backdrop has none.</summary>
    public void LoadTitle()
    {
        if (m_MainPanel is null)
        {
            Log.Warning("title backdrop: no widget " + MainPanelID + "; the title picture is not made");
            return;
        }

        var title = Engine.Templates.Instantiate(TitleResourceName, m_MainPanel);
        if (title is null)
        {
            Log.Warning("title backdrop: no resource \"" + TitleResourceName + "\"");
            return;
        }

        title.LocalPosition = Vector3.Zero;
        title.LocalEulerAngles = Vector3.Zero;
        title.LocalScale = TitleScale;
        m_pTitleObj = title;
    }

    public void OpenWindow() => m_MainPanel?.SetActive(true);

    /// <summary>Hides the backdrop and destroys the title picture; a later open shows the backdrop without it.</summary>
    public void CloseWindow()
    {
        if (m_MainPanel is null)
        {
            return;
        }

        m_MainPanel.SetActive(false);
        m_pTitleObj?.Destroy();
        m_pTitleObj = null;
    }

    public void SetLoadingText(string _Message)
    {
        if (m_LoginStateLabel is not null)
        {
            m_LoginStateLabel.Text = _Message;
        }
    }
}
