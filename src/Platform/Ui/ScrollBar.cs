namespace Platform.Ui;

/// <summary>A slider that shows and sets the position of a scroll view; <see cref="BarSize"/> is the visible share.</summary>
public class ScrollBar : Slider
{
    private ScrollView? _owner;
    private bool _fromOwner;

    public float BarSize { get; set; } = 1f;

    /// <summary>The scroll view that this bar drives, set when a scroll view takes the bar.</summary>
    public ScrollView? Owner => _owner;

    internal void Attach(ScrollView? owner) => _owner = owner;

    /// <summary>Shows the scroll view's position without moving it back.</summary>
    internal void ShowPosition(float value, float barSize)
    {
        BarSize = barSize;
        _fromOwner = true;
        try
        {
            Set(value);
        }
        finally
        {
            _fromOwner = false;
        }
    }

    protected override void OnValueChanged()
    {
        if (!_fromOwner)
        {
            _owner?.OnScrollBarMoved(this);
        }
    }
}
