using Platform.Scene;

namespace Client.TestScenes;

/// <summary>A marker with no behaviour.</summary>
public sealed class ObjPFX : Component
{
}
