using System.Numerics;
using System.Text;
using Platform.Scene;

namespace Platform.Input;

/// <summary>
/// The device's input as the host or a test injects it. What happens "in this frame" (the back key, a finger
/// coming down or going up, typed text) is set before a frame and cleared when that frame ends. Touches of a
/// widget and text typed into one wait here until the next frame's input step delivers them.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> _keys = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<TouchPoint> _touches = new();
    private readonly StringBuilder _typed = new();
    private readonly Queue<WidgetInput> _widgetInputs = new();

    /// <summary>The back key went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public IReadOnlyList<TouchPoint> Touches => _touches;

    /// <summary>Text typed in this frame.</summary>
    public string TypedText => _typed.ToString();

    public bool HasTypedText => _typed.Length > 0;

    public void PressBack() => BackKeyDown = true;

    /// <summary>Holds a keyboard key (by name, e.g. "F", case-insensitive) down for this frame.</summary>
    public void PressKey(string name) => _keys.Add(name);

    /// <summary>Whether the named key went down in this frame.</summary>
    public bool GetKeyDown(string name) => _keys.Contains(name);

    public void TouchDown(int id, Vector2 position)
    {
        var i = IndexOf(id);
        var touch = new TouchPoint(id, position, Began: true, Ended: false);
        if (i < 0)
        {
            _touches.Add(touch);
        }
        else
        {
            _touches[i] = touch;
        }
    }

    public void TouchMove(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            _touches[i] = _touches[i] with { Position = position };
        }
    }

    /// <summary>Lifts a finger; it is still seen, as ended, until this frame ends.</summary>
    public void TouchUp(int id, Vector2? position = null)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            var t = _touches[i];
            _touches[i] = t with { Position = position ?? t.Position, Ended = true };
        }
    }

    /// <summary>The touch with that id in this frame, or null.</summary>
    public TouchPoint? GetTouch(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? null : _touches[i];
    }

    public void TypeText(string text) => _typed.Append(text);

    /// <summary>A touch of <paramref name="target"/>, delivered in the next frame's input step; <paramref name="taken"/> learns whether it took it.</summary>
    public void TouchWidget(SceneObject target, Action<bool>? taken = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        _widgetInputs.Enqueue(new WidgetInput(target, null, taken));
    }

    /// <summary>Text typed into the input field <paramref name="target"/> and submitted, delivered in the next frame's input step.</summary>
    public void TypeInto(SceneObject target, string text, Action<bool>? taken = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(text);
        _widgetInputs.Enqueue(new WidgetInput(target, text, taken));
    }

    /// <summary>A slider dragged to <paramref name="value"/> (0 to 1), delivered in the next frame's input step.</summary>
    public void SlideWidget(SceneObject target, float value, Action<bool>? taken = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        _widgetInputs.Enqueue(new WidgetInput(target, null, taken, value));
    }

    /// <summary>Widget inputs waiting for the next frame.</summary>
    public int PendingWidgetInputs => _widgetInputs.Count;

    internal bool TryTakeWidgetInput(out WidgetInput input) => _widgetInputs.TryDequeue(out input!);

    /// <summary>Called when a frame ends: what was new becomes old, lifted fingers go.</summary>
    internal void EndFrame()
    {
        BackKeyDown = false;
        _keys.Clear();
        _typed.Clear();
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Ended)
            {
                _touches.RemoveAt(i);
            }
            else if (t.Began)
            {
                _touches[i] = t with { Began = false };
            }
        }
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>A touch (no text, no value), typed text or a slider's new value for one widget.</summary>
internal sealed record WidgetInput(SceneObject Target, string? Text, Action<bool>? Taken, float? Value = null);
