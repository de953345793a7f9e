/*
 * Checks how orthographic cameras turn screen points into world points and rays, and which
 * collider or camera the engine then picks. The two helpers place a camera or a cubic box at a
 * given position, and the tests set the screen size themselves because the mappings depend on it.
 * Ray tests exclude colliders one by one, so the order of their steps matters: each answer rests
 * on the exclusions made before it.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    private Camera NewCamera(string name, Vector3 position, float size = 5f)
    {
        var obj = _engine.Scene.CreateObject(name);
        obj.LocalPosition = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    private BoxCollider NewBox(string name, Vector3 position, float size = 1f)
    {
        var obj = _engine.Scene.CreateObject(name);
        obj.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        return box;
    }

    [Fact]
    public void Screen_and_world_points_map_through_the_viewport_both_ways()
    {
        _engine.Screen.SetSize(800, 600);
        var camera = NewCamera("Main", new Vector3(10f, 20f, -10f));
        // The viewport is the right half of the screen, 400 by 600 pixels from x = 400, so its
        // centre is the screen point (600, 300).
        camera.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(400f / 600f, camera.Aspect, 4);
        // The z of a screen point is the distance in front of the camera: -10 + 10 = 0.
        Assert.Equal(new Vector3(10f, 20f, 0f), camera.ScreenToWorldPoint(new Vector3(600f, 300f, 10f)));
        var corner = camera.ScreenToWorldPoint(new Vector3(800f, 600f, 10f));
        // The size of 5 is half the visible height, so half the width is 5 * 400 / 600, about
        // 3.33.
        Assert.Equal(10f + (5f * 400f / 600f), corner.X, 4);
        Assert.Equal(25f, corner.Y, 4);

        var back = camera.WorldToScreenPoint(new Vector3(11f, 18f, 3f));
        Assert.Equal(new Vector3(11f, 18f, 3f), camera.ScreenToWorldPoint(back), new ApproximateVectors());
        Assert.False(camera.ContainsScreenPoint(new Vector2(100f, 300f)));
    }

    [Fact]
    public void A_camera_turned_to_look_down_sees_the_ground_below_it()
    {
        var camera = NewCamera("Top", new Vector3(4f, 10f, 4f), size: 4f);
        // A quarter turn about x points the view down the y axis. The unit box is centred on y =
        // 0, so the ray meets its top face at 0.5.
        camera.SceneObject.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        _engine.Screen.SetSize(100, 100);
        var cell = NewBox("Cell", new Vector3(4f, 0f, 4f));

        var hit = _engine.Physics.Raycast(camera, new Vector2(50f, 50f));
        Assert.Equal(cell, hit?.Collider);
        Assert.Equal(new Vector3(4f, 0.5f, 4f), hit!.Value.Point, new ApproximateVectors());
    }

    [Fact]
    public void A_touch_ray_finds_the_nearest_live_collider_within_its_reach()
    {
        _engine.Screen.SetSize(100, 100);
        var camera = NewCamera("Ui", new Vector3(0f, 0f, -10f), size: 1f);
        camera.ReceivesEvents = true;
        var near = NewBox("Near", new Vector3(0f, 0f, 5f));
        var far = NewBox("Far", new Vector3(0f, 0f, 20f));
        // Screen point (90, 90) maps to world x and y of 0.8 at size 1, so the last ray cast below
        // passes through this box's place and misses only because of the distance.
        NewBox("OutOfReach", new Vector3(0.8f, 0.8f, 200f), size: 0.2f);
        var centre = new Vector2(50f, 50f);

        Assert.Equal(near, _engine.Physics.Raycast(camera, centre)?.Collider);
        Assert.Equal(near.SceneObject, _engine.Ui.HitAt(centre));

        // A collider behind another is still hit when asked alone; a layer outside the camera's mask is passed through.
        Assert.Equal(far, far.Raycast(camera.ScreenPointToRay(centre))?.Collider);
        near.SceneObject.Layer = 8;
        camera.CullingMask = _engine.Layers.Mask("Default", "UI");
        Assert.Equal(far, _engine.Physics.Raycast(camera, centre)?.Collider);

        // The layer is put back first, so that being inactive is the sole reason the near box is
        // skipped.
        near.SceneObject.Layer = 0;
        near.SceneObject.SetActive(false);
        Assert.Equal(far, _engine.Physics.Raycast(camera, centre)?.Collider);

        far.Enabled = false;
        Assert.Null(_engine.Physics.Raycast(camera, centre));
        Assert.Null(_engine.Physics.Raycast(camera, new Vector2(90f, 90f)));
        Assert.Same(camera, _engine.Cameras.EventCamera);
    }

    [Fact]
    public void The_main_camera_is_the_live_one_marked_as_main()
    {
        NewCamera("Other", Vector3.Zero);
        var main = NewCamera("Main", Vector3.Zero);
        main.IsMain = true;
        Assert.Same(main, _engine.Cameras.Main);

        main.SceneObject.SetActive(false);
        Assert.Null(_engine.Cameras.Main);
    }

    private sealed class ApproximateVectors : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Nearly equal vectors must share a hash code, and a constant is a simple way to ensure
        /// that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
