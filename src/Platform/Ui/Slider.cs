using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A value from 0 to 1 set by dragging or by code (a gauge, a count picker). With <see cref="NumberOfSteps"/> of 2 or
/// more the value snaps to that many evenly spaced values. A <see cref="Fill"/> sprite shows the value as its fill.
/// </summary>
public class Slider : Component, IPressable
{
    private float _value;
    private int _steps;

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value);
        }
    }

    public bool IsEnabled { get; set; } = true;

    public Sprite? Fill { get; set; }

    public List<ClickBinding> ChangeBindings { get; set; } = new();

    public event Action<Slider>? Changed;

    public bool AcceptsPress => IsActiveAndEnabled && IsEnabled;

    /// <summary>The value that setting <paramref name="value"/> gives: clamped and snapped to the steps.</summary>
    public float Snap(float value)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (_steps > 1)
        {
            value = MathF.Round(value * (_steps - 1)) / (_steps - 1);
        }

        return value;
    }

    public void Set(float value, bool notify = true)
    {
        value = Snap(value);
        if (value == _value)
        {
            return;
        }

        _value = value;
        if (Fill is not null)
        {
            Fill.FillAmount = value;
        }

        if (notify && SceneObject is not null)
        {
            OnValueChanged();
            Changed?.Invoke(this);
            ClickBinding.InvokeAll(ChangeBindings, Engine, this);
        }
    }

    /// <summary>Runs before the change handlers when the value changes.</summary>
    protected virtual void OnValueChanged()
    {
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        Changed = null;
        ChangeBindings = ClickBinding.CopyList(ChangeBindings, map);
    }
}
