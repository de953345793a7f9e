namespace Platform.Rendering;

/// <summary>The live cameras: the main one, the one that takes UI touches, and all of them in the order they went live.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<Camera> All => _cameras;

    /// <summary>The first live camera marked as the main one, else null.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.IsMain)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The live camera that receives events with the highest depth (the UI camera), else null.</summary>
    public Camera? EventCamera => EventCameraAt(null);

    /// <summary>The event camera that takes a touch at a screen point: the highest depth whose view contains it.</summary>
    public Camera? EventCameraAt(System.Numerics.Vector2? screenPoint)
    {
        Camera? best = null;
        foreach (var c in _cameras)
        {
            if (c.ReceivesEvents && (best is null || c.Depth > best.Depth) && (screenPoint is not { } p || c.ContainsScreenPoint(p)))
            {
                best = c;
            }
        }

        return best;
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
