using Platform.Scene;

namespace Client.TestScenes;

/// <summary>
/// The kit's single global objects: the first to wake in an engine becomes the instance; a later copy destroys
/// its object at once. An instance of another (ended) engine counts as gone.
/// </summary>
internal static class SingleObject
{
    public static bool Claim<T>(ref T? instance, T self)
        where T : Component
    {
        if (instance is { IsDestroyed: false } held && !ReferenceEquals(held, self) && held.SceneObject.Engine == self.SceneObject.Engine)
        {
            self.SceneObject.Destroy();
            return false;
        }

        instance = self;
        return true;
    }

    public static bool Is<T>(T? instance, T self)
        where T : Component => ReferenceEquals(instance, self);
}
