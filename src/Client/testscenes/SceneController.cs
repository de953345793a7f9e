/*
 * Routes a scene change through a loading scene. LoadLevel stores the target and loads the loading
 * scene; OnFrame counts time only while that scene is current, then calls LoadNextScene. An object
 * that lost the claim on Instance does nothing in LoadLevel or OnFrame.
 */
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Switches scenes through the loading scene, which stays for <see cref="m_loadDelay"/> seconds.</summary>
public sealed class SceneController : Component
{
    public static SceneController? Instance;

    public string m_previousScene = string.Empty;
    public string m_nextScene = string.Empty;
    public float m_loadDelay = 1f;
    public float m_loadDelayTimer;
    public string m_loadingSceneName = string.Empty;

    private bool IsInstance => SingleObject.Is(Instance, this);

    public void LoadLevel(string a_levelName)
    {
        if (!IsInstance)
        {
            return;
        }

        m_nextScene = a_levelName;
        m_loadDelayTimer = 0f;
        // Without a loading scene the target is only stored: OnFrame stays idle too, so
        // LoadNextScene must be called to reach it.
        if (m_loadingSceneName.Length > 0)
        {
            m_previousScene = Engine.Scenes.CurrentName;
            Engine.Scenes.Load(m_loadingSceneName);
        }
    }

    public void LoadNextScene()
    {
        // Zeroed here as well, so a further load is not requested on the very next frame.
        m_loadDelayTimer = 0f;
        if (m_nextScene.Length > 0)
        {
            Engine.Scenes.Load(m_nextScene);
        }
    }

    protected override void OnCreate() => SingleObject.Claim(ref Instance, this);

    protected override void OnFrame()
    {
        if (!IsInstance || m_loadingSceneName.Length == 0 || Engine.Scenes.CurrentName != m_loadingSceneName)
        {
            return;
        }

        m_loadDelayTimer += Engine.Time.DeltaTime;
        if (m_loadDelayTimer > m_loadDelay)
        {
            LoadNextScene();
        }
    }
}
