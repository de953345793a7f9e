using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Marks the loading scene; it has no behaviour of its own.</summary>
public sealed class LoadingScene : Component
{
}
