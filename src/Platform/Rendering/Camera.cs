using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A view into the world: orthographic (size = half the view height in world units) or perspective, drawing into a
/// part of the screen. It looks along its object's forward axis (+z turned by the object's rotation).
/// A camera marked <see cref="IsMain"/> is the main camera; one that receives events takes UI touches.
/// </summary>
public class Camera : Component
{
    /// <summary>The camera game code means by "the main camera" (the world view).</summary>
    public bool IsMain { get; set; }

    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 1f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order among cameras (higher draws later, on top) and the event camera choice.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws and can hit with touch rays.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>UI touches go through this camera.</summary>
    public bool ReceivesEvents { get; set; }

    public float ViewportX { get; set; }

    public float ViewportY { get; set; }

    public float ViewportWidth { get; set; } = 1f;

    public float ViewportHeight { get; set; } = 1f;

    public ViewportRect Viewport
    {
        get => new(ViewportX, ViewportY, ViewportWidth, ViewportHeight);
        set
        {
            ViewportX = value.X;
            ViewportY = value.Y;
            ViewportWidth = value.Width;
            ViewportHeight = value.Height;
        }
    }

    /// <summary>Width over height of the camera's pixel rectangle.</summary>
    public float Aspect
    {
        get
        {
            var (_, _, w, h) = PixelRect();
            return h > 0f ? w / h : 1f;
        }
    }

    /// <summary>The camera's part of the screen in pixels: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) PixelRect()
    {
        var screen = Engine.Screen;
        return (ViewportX * screen.Width, ViewportY * screen.Height, ViewportWidth * screen.Width, ViewportHeight * screen.Height);
    }

    /// <summary>A screen point (pixels, z = distance in front of the camera) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (nx, ny) = Normalized(screen.X, screen.Y);
        var (right, up, forward) = Axes();
        var halfHeight = Orthographic ? OrthographicSize : screen.Z * MathF.Tan(FieldOfView * 0.5f * (MathF.PI / 180f));
        return SceneObject.Position + (right * (nx * halfHeight * Aspect)) + (up * (ny * halfHeight)) + (forward * screen.Z);
    }

    /// <summary>A world point as a screen point (pixels; z is its distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (right, up, forward) = Axes();
        var d = world - SceneObject.Position;
        var depth = Vector3.Dot(d, forward);
        var halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * (MathF.PI / 180f));
        if (halfHeight == 0f)
        {
            return new Vector3(float.NaN, float.NaN, depth);
        }

        var nx = Vector3.Dot(d, right) / (halfHeight * Aspect);
        var ny = Vector3.Dot(d, up) / halfHeight;
        var (x, y, w, h) = PixelRect();
        return new Vector3(x + ((nx + 1f) * 0.5f * w), y + ((ny + 1f) * 0.5f * h), depth);
    }

    /// <summary>The ray from the camera through a screen point: straight ahead for an orthographic camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (_, _, forward) = Axes();
        if (Orthographic)
        {
            return new Ray(ScreenToWorldPoint(new Vector3(screen, NearClip)), forward);
        }

        var through = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(SceneObject.Position, Vector3.Normalize(through - SceneObject.Position));
    }

    /// <summary>Whether a screen point lies in this camera's part of the screen.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var (x, y, w, h) = PixelRect();
        return screen.X >= x && screen.X <= x + w && screen.Y >= y && screen.Y <= y + h;
    }

    protected internal override void OnEnabled() => Engine.Cameras.Add(this);

    protected internal override void OnDisabled() => Engine.Cameras.Remove(this);

    private (float X, float Y) Normalized(float px, float py)
    {
        var (x, y, w, h) = PixelRect();
        return (w > 0f ? (((px - x) / w) * 2f) - 1f : 0f, h > 0f ? (((py - y) / h) * 2f) - 1f : 0f);
    }

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var rotation = WorldRotation(SceneObject);
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    private static Quaternion WorldRotation(SceneObject obj)
    {
        const float toRadians = MathF.PI / 180f;
        var e = obj.LocalEulerAngles;
        var local = e == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(e.Y * toRadians, e.X * toRadians, e.Z * toRadians);
        return obj.Parent is null ? local : WorldRotation(obj.Parent) * local;
    }
}
