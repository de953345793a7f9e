using System.Numerics;
using System.Text;

namespace Platform.Input;

/// <summary>
/// The device's input as the host or a test injects it. What happens "in this frame" (the back key, a finger
/// coming down or going up, typed text) is set before a frame and cleared when that frame ends.
/// </summary>
public sealed class InputState
{
    private readonly List<TouchPoint> _touches = new();
    private readonly StringBuilder _typed = new();

    /// <summary>The back key went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public IReadOnlyList<TouchPoint> Touches => _touches;

    /// <summary>Text typed in this frame.</summary>
    public string TypedText => _typed.ToString();

    public bool HasTypedText => _typed.Length > 0;

    public void PressBack() => BackKeyDown = true;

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

    /// <summary>Called when a frame ends: what was new becomes old, lifted fingers go.</summary>
    internal void EndFrame()
    {
        BackKeyDown = false;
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
