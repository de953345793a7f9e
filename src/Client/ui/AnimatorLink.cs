using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Holds a reference to an animator for the scene; it does nothing itself.</summary>
public class AnimatorLink : Component
{
    public Animator? m_AnimatorLink;
}
