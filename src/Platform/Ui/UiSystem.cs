using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// The UI of the engine: the root object, touches on widgets (by object or by screen point), typed text for the
/// selected input field, visibility, sprite atlases, toggle groups, and the few widgets that move over frames.
/// </summary>
public sealed class UiSystem
{
    /// <summary>The name of the object every window lives under.</summary>
    public const string RootName = "UI Root (2D)";

    private readonly Engine _engine;
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);
    private readonly List<ScrollView> _springs = new();
    private readonly List<IPressable> _pressables = new();
    private SceneObject? _root;

    internal UiSystem(Engine engine) => _engine = engine;

    /// <summary>The root object "UI Root (2D)", or null while there is none.</summary>
    public SceneObject? Root
    {
        get
        {
            if (_root is null || _root.IsDestroyed || _root.Parent is not null || _root.Name != RootName)
            {
                _root = _engine.Scene.Find(RootName);
            }

            return _root;
        }
    }

    /// <summary>The rule every accepted touch of a widget goes through; null runs every touch.</summary>
    public IPressGuard? PressGuard { get; set; }

    /// <summary>The input field that typed text goes to.</summary>
    public InputField? SelectedInput { get; set; }

    internal ToggleGroups ToggleGroups { get; } = new();

    /// <summary>Active and under panels whose combined alpha is above 0.</summary>
    public static bool IsVisible(SceneObject obj) => obj.ActiveInHierarchy && EffectiveAlpha(obj) > 0f;

    /// <summary>The product of the alphas of the enabled panels on the object and above it (1 with none).</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var p = o.GetComponent<Panel>();
            if (p is { Enabled: true })
            {
                alpha *= p.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>Makes the root object, with an orthographic UI camera "Camera" that takes touches, unless it exists.</summary>
    public SceneObject CreateRoot()
    {
        if (Root is { } existing)
        {
            return existing;
        }

        var root = _engine.Scene.CreateObject(RootName);
        var cameraObject = _engine.Scene.CreateObject("Camera", root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ReceivesEvents = true;
        camera.Orthographic = true;
        _root = root;
        return root;
    }

    /// <summary>
    /// A touch (press and release) on an object: it must be active and have a pressable widget that accepts it (an
    /// enabled button, toggle, slider or input field), or no pressable widget but a live collider. Then "OnClick" is
    /// sent to each of its components by name, through the <see cref="PressGuard"/> when one is set; buttons run
    /// their handlers. False when the touch was refused (a press the guard holds back is still taken).
    /// </summary>
    public bool Click(SceneObject obj)
    {
        if (!Accepts(obj))
        {
            return false;
        }

        if (PressGuard is { } guard)
        {
            guard.Press(obj, () => Engine.SendByName(obj, "OnClick"));
        }
        else
        {
            Engine.SendByName(obj, "OnClick");
        }

        return true;
    }

    /// <summary>Delivers the widget touches and typed texts that the input state holds, in their order.</summary>
    internal void DeliverWidgetInputs(InputState input)
    {
        while (input.TryTakeWidgetInput(out var next))
        {
            bool taken;
            if (next.Value is { } value)
            {
                taken = Slide(next.Target, value);
            }
            else if (next.Text is null)
            {
                taken = Click(next.Target);
            }
            else if (next.Target.GetComponent<InputField>() is { AcceptsPress: true } field)
            {
                field.Select();
                field.SetText(next.Text);
                field.Submit();
                taken = true;
            }
            else
            {
                taken = false;
            }

            next.Taken?.Invoke(taken);
        }
    }

    /// <summary>A drag of a slider to a value, as a finger would leave it: the slider snaps it and tells its listeners.</summary>
    public bool Slide(SceneObject obj, float value)
    {
        if (!Accepts(obj) || obj.GetComponent<Slider>() is not { AcceptsPress: true } slider)
        {
            return false;
        }

        slider.Set(value);
        return true;
    }

    /// <summary>A finger going down (true) or up (false) on an object: sends "OnPress" with the flag, under the rules of <see cref="Click"/>.</summary>
    public bool Press(SceneObject obj, bool pressed)
    {
        if (!Accepts(obj))
        {
            return false;
        }

        NamedCall.Send(obj, "OnPress", pressed);
        return true;
    }

    /// <summary>Touches what the event camera sees at a screen point (within the touch distance); returns the object touched.</summary>
    public SceneObject? ClickAt(Vector2 screenPoint)
    {
        var hit = HitAt(screenPoint);
        return hit is not null && Click(hit) ? hit : null;
    }

    /// <summary>The object of the nearest collider under a screen point, seen by the event camera there; null when none.</summary>
    public SceneObject? HitAt(Vector2 screenPoint)
    {
        var camera = _engine.Cameras.EventCameraAt(screenPoint);
        return camera is null ? null : _engine.Physics.Raycast(camera, screenPoint)?.SceneObject;
    }

    /// <summary>Types text into the selected input field; false when none is selected.</summary>
    public bool Type(string text)
    {
        if (SelectedInput is not { IsActiveAndEnabled: true } input)
        {
            return false;
        }

        input.Type(text);
        return true;
    }

    /// <summary>Submits the selected input field (the enter key); false when none is selected.</summary>
    public bool Submit()
    {
        if (SelectedInput is not { IsActiveAndEnabled: true } input)
        {
            return false;
        }

        input.Submit();
        return true;
    }

    /// <summary>
    /// The atlas of that name: one registered with <see cref="RegisterAtlas"/>, else the text resource
    /// "Atlases/&lt;name&gt;" (one sprite name per line); null when neither exists.
    /// </summary>
    public SpriteAtlas? FindAtlas(string name)
    {
        if (!_atlases.TryGetValue(name, out var atlas))
        {
            var text = _engine.Resources.LoadText("Atlases/" + name);
            atlas = text is null ? null : SpriteAtlas.Parse(name, text);
            _atlases[name] = atlas;
        }

        return atlas;
    }

    public void RegisterAtlas(SpriteAtlas atlas) => _atlases[atlas.Name] = atlas;

    /// <summary>Collects the visible components of a type under an object (default: the root), in hierarchy order.</summary>
    public void CollectVisible<T>(List<T> into, SceneObject? under = null)
        where T : class
    {
        var start = under ?? Root;
        if (start is null || !start.ActiveInHierarchy)
        {
            return;
        }

        var alpha = start.Parent is null ? 1f : EffectiveAlpha(start.Parent);
        CollectVisible(start, alpha, into);
    }

    internal void AddSpring(ScrollView view)
    {
        if (!_springs.Contains(view))
        {
            _springs.Add(view);
        }
    }

    internal void Step(float realSeconds)
    {
        for (var i = _springs.Count - 1; i >= 0; i--)
        {
            var view = _springs[i];
            var keep = false;
            try
            {
                keep = !view.IsDestroyed && view.StepSpring(realSeconds);
            }
            catch (Exception ex)
            {
                Logging.Log.Exception("scroll view on '" + view.SceneObject.Name + "'", ex);
            }

            if (!keep)
            {
                _springs.Remove(view);
            }
        }
    }

    private static void CollectVisible<T>(SceneObject obj, float alpha, List<T> into)
        where T : class
    {
        var panel = obj.GetComponent<Panel>();
        if (panel is { Enabled: true })
        {
            alpha *= panel.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        foreach (var c in obj.Components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in obj.Children)
        {
            if (child.ActiveInHierarchy)
            {
                CollectVisible(child, alpha, into);
            }
        }
    }

    private bool Accepts(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return false;
        }

        _pressables.Clear();
        foreach (var c in obj.Components)
        {
            if (c is IPressable p)
            {
                _pressables.Add(p);
            }
        }

        if (_pressables.Count == 0)
        {
            return obj.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true };
        }

        var accepted = false;
        foreach (var p in _pressables)
        {
            accepted |= p.AcceptsPress;
        }

        _pressables.Clear();
        return accepted;
    }
}
