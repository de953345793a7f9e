using System.Numerics;

namespace Platform.Rendering;

/// <summary>The live colliders and ray casts against them.</summary>
public sealed class PhysicsWorld
{
    /// <summary>How far a touch ray from a camera reaches.</summary>
    public const float TouchDistance = 100f;

    private readonly List<BoxCollider> _colliders = new();

    public int Count => _colliders.Count;

    /// <summary>The nearest live collider the ray meets within the distance on a layer in the mask, or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        RaycastHit? best = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if ((layerMask & (1 << (c.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }

            var distance = c.Bounds.IntersectRay(ray);
            if (distance is not float d || d > maxDistance || (best is RaycastHit b && b.Distance <= d))
            {
                continue;
            }

            best = new RaycastHit(c, ray.GetPoint(d), d);
        }

        return best;
    }

    /// <summary>Casts from a camera through a screen point, within <see cref="TouchDistance"/> unless told otherwise.</summary>
    public RaycastHit? Raycast(Camera camera, Vector2 screenPoint, float maxDistance = TouchDistance) =>
        Raycast(camera.ScreenPointToRay(screenPoint), maxDistance, camera.CullingMask);

    internal void Add(BoxCollider collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }

        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Remove(BoxCollider collider)
    {
        var slot = collider.Slot;
        if (slot < 0)
        {
            return;
        }

        // Swap with the last one: order does not matter, the nearest hit wins.
        var last = _colliders[^1];
        _colliders[slot] = last;
        last.Slot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
    }
}
