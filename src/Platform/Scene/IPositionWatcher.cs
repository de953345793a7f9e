namespace Platform.Scene;

/// <summary>Something that keeps its own record of where an object is, told whenever the object's local position changes.</summary>
public interface IPositionWatcher
{
    void LocalPositionChanged(SceneObject moved);
}
