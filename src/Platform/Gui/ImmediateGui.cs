using Platform.Scene;

namespace Platform.Gui;

/// <summary>
/// The immediate-mode GUI: once a frame, after the frame's own steps, every live <see cref="IGuiSource"/> in the
/// scene draws its controls, which are recorded as the pass's <see cref="Controls"/>. Nothing is drawn; a driver
/// (the host, a test) presses a control by its text or sets a slider, and the next pass answers it.
/// </summary>
public sealed class ImmediateGui : Component
{
    private readonly List<IGuiSource> _sources = new();
    private readonly List<GuiPress> _waiting = new();
    private readonly List<GuiPress> _answering = new();
    private List<GuiControl> _recording = new();
    private List<GuiControl> _last = new();
    private float? _waitingSlider;
    private float? _answeringSlider;
    private int _sliderIndex;
    private float _groupX;
    private float _groupY;
    private int _groupDepth;

    /// <summary>The controls of the last whole pass, in drawing order.</summary>
    public IReadOnlyList<GuiControl> Controls => _last;

    /// <summary>Number of passes run.</summary>
    public int Passes { get; private set; }

    /// <summary>Where the current group starts on the screen (top-left origin).</summary>
    public (float X, float Y) GroupOrigin => (_groupX, _groupY);

    /// <summary>The GUI of a scene, or null when it has none.</summary>
    public static ImmediateGui? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var root in engine.Scene.Roots)
        {
            if (root.GetComponentInChildren<ImmediateGui>() is { } gui)
            {
                return gui;
            }
        }

        return null;
    }

    /// <summary>Presses, on the next pass, the first button, selection-grid entry or toggle showing this text; <paramref name="taken"/> learns whether one did.</summary>
    public void Press(string text, Action<bool>? taken = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        _waiting.Add(new GuiPress(text, taken));
    }

    /// <summary>Sets, on the next pass, the first horizontal slider to this value (kept within its range).</summary>
    public void SetSlider(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), "a slider value is a finite number");
        }

        _waitingSlider = value;
    }

    public void BeginGroup(GuiRect rect)
    {
        Record(GuiControlKind.Group, rect, string.Empty, 0f);
        _groupX += rect.X;
        _groupY += rect.Y;
        _groupDepth++;
    }

    public void EndGroup()
    {
        if (_groupDepth == 0)
        {
            throw new InvalidOperationException("EndGroup without BeginGroup");
        }

        _groupDepth--;
        if (_groupDepth == 0)
        {
            (_groupX, _groupY) = (0f, 0f);
        }
    }

    public void Box(GuiRect rect, string text) => Record(GuiControlKind.Box, rect, text, 0f);

    public void Label(GuiRect rect, string text) => Record(GuiControlKind.Label, rect, text, 0f);

    /// <summary>True in the pass that answers a press of it.</summary>
    public bool Button(GuiRect rect, string text)
    {
        Record(GuiControlKind.Button, rect, text, 0f);
        return TakePress(text);
    }

    /// <summary>Entries laid out <paramref name="perRow"/> to a row; returns the chosen index (a pressed entry, else <paramref name="selected"/>).</summary>
    public int SelectionGrid(GuiRect rect, int selected, IReadOnlyList<string> texts, int perRow)
    {
        ArgumentNullException.ThrowIfNull(texts);
        perRow = Math.Max(1, perRow);
        var rows = (texts.Count + perRow - 1) / perRow;
        var w = rect.Width / perRow;
        var h = rows == 0 ? 0f : rect.Height / rows;
        for (var i = 0; i < texts.Count; i++)
        {
            if (TakePress(texts[i]))
            {
                selected = i;
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            var cell = new GuiRect(rect.X + (i % perRow * w), rect.Y + (i / perRow * h), w, h);
            Record(GuiControlKind.SelectionGrid, cell, texts[i], i == selected ? 1f : 0f);
        }

        return selected;
    }

    /// <summary>Returns the slider's value: one set by the driver for this pass, else <paramref name="value"/>, within the range.</summary>
    public float HorizontalSlider(GuiRect rect, float value, float leftValue, float rightValue)
    {
        if (_sliderIndex++ == 0 && _answeringSlider is float set)
        {
            value = set;
        }

        var (low, high) = leftValue <= rightValue ? (leftValue, rightValue) : (rightValue, leftValue);
        value = Math.Clamp(value, low, high);
        Record(GuiControlKind.HorizontalSlider, rect, string.Empty, value);
        return value;
    }

    /// <summary>Returns the toggle's state, flipped in the pass that answers a press of it.</summary>
    public bool Toggle(GuiRect rect, bool value, string text)
    {
        if (TakePress(text))
        {
            value = !value;
        }

        Record(GuiControlKind.Toggle, rect, text, value ? 1f : 0f);
        return value;
    }

    protected internal override void OnLateFrame() => RunPass();

    /// <summary>Runs one pass now (the frame does this after its late steps).</summary>
    public void RunPass()
    {
        _answering.AddRange(_waiting);
        _waiting.Clear();
        _answeringSlider = _waitingSlider;
        _waitingSlider = null;
        _sliderIndex = 0;
        _recording.Clear();
        _sources.Clear();
        foreach (var root in Engine.Scene.Roots)
        {
            root.CollectComponents(_sources, includeInactive: false);
        }

        foreach (var source in _sources)
        {
            try
            {
                source.OnGui(this);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Logging.Log.Error("GUI pass: " + source.GetType().Name + " failed: " + ex);
            }

            // A source that left its groups open does not shift the next one.
            (_groupX, _groupY, _groupDepth) = (0f, 0f, 0);
        }

        _sources.Clear();
        (_last, _recording) = (_recording, _last);
        Passes++;
        foreach (var press in _answering)
        {
            press.Taken?.Invoke(press.Answered);
        }

        _answering.Clear();
        _answeringSlider = null;
    }

    private void Record(GuiControlKind kind, GuiRect rect, string text, float value) =>
        _recording.Add(new GuiControl(kind, rect, text ?? string.Empty, value));

    private bool TakePress(string text)
    {
        for (var i = 0; i < _answering.Count; i++)
        {
            var press = _answering[i];
            if (!press.Answered && string.Equals(press.Text, text, StringComparison.Ordinal))
            {
                press.Answered = true;
                return true;
            }
        }

        return false;
    }

    private sealed class GuiPress(string text, Action<bool>? taken)
    {
        public string Text { get; } = text;

        public Action<bool>? Taken { get; } = taken;

        public bool Answered { get; set; }
    }
}
