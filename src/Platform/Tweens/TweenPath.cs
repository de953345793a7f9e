using System.Numerics;
using Platform.Scene;

namespace Platform.Tweens;

/// <summary>Waypoints for path tweens of this object, kept as scene data.</summary>
public class TweenPath : Component
{
    public List<Vector3> Points { get; set; } = new();

    /// <summary>The points are world positions; otherwise positions under the object's parent.</summary>
    public bool World { get; set; }

    /// <summary>Starts a move along the waypoints over the duration.</summary>
    public Tween Play(float duration) => Engine.Tweens.Path(SceneObject, Points, duration, World);
}
