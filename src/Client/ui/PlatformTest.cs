using Platform.Scene;

namespace Client.Ui;

/// <summary>Removes its object on the platforms it is marked for.</summary>
public class PlatformTest : Component
{
    public bool m_isAndroid;
    public bool m_isiOS;

    protected override void OnCreate()
    {
        if (m_isiOS)
        {
            SceneObject.Destroy();
        }
    }
}
