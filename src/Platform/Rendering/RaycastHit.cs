using System.Numerics;

namespace Platform.Rendering;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Scene.SceneObject SceneObject => Collider.SceneObject;
}
