using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>A box that rays and touches can hit; only live colliders take part.</summary>
public class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    public Bounds Bounds => Bounds.OfLocalBox(SceneObject, Center, Size);

    /// <summary>Where the ray meets this collider within the distance; null when it misses or the collider is not live.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = PhysicsWorld.TouchDistance) =>
        IsActiveAndEnabled && Bounds.IntersectRay(ray) is float d && d <= maxDistance ? new RaycastHit(this, ray.GetPoint(d), d) : null;

    /// <summary>Index in the physics world's list; -1 when not live.</summary>
    internal int Slot { get; set; } = -1;

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => Engine.Physics.Remove(this);

    protected internal override void OnCopied(Component source, CopyMap map) => Slot = -1;
}
