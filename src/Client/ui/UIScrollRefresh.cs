using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// The one-time refresh of a list's scroll view shortly after the list was filled: the clip panel redraws and
/// the scroll bar goes back to the start, so the list shows from its top (or left). A window's
/// <see cref="ScrollList"/> holds one: <see cref="Schedule"/> after filling, <see cref="Step"/> from the frame step.
/// </summary>
public sealed class UIScrollRefresh
{
    public const float Idle = 1e9f;
    public const float Delay = 0.1f;

    public UIScrollRefresh(Panel? scrollPanel = null, ScrollView? scrollView = null, bool horizontal = false, bool updatePosition = false)
    {
        ScrollPanel = scrollPanel;
        ScrollView = scrollView;
        Horizontal = horizontal;
        UpdatePosition = updatePosition;
    }

    public Panel? ScrollPanel { get; set; }

    public ScrollView? ScrollView { get; set; }

    /// <summary>Reset the horizontal bar instead of the vertical one.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Also move the view to where the bars say before the last reset.</summary>
    public bool UpdatePosition { get; set; }

    /// <summary>Seconds until the refresh; <see cref="Idle"/> when none is pending.</summary>
    public float LeftTime { get; set; } = Idle;

    public void Schedule() => LeftTime = Delay;

    public void Step(float deltaTime)
    {
        LeftTime -= deltaTime;
        if (LeftTime >= 0f)
        {
            return;
        }

        LeftTime = Idle;
        Refresh();
    }

    public void Refresh()
    {
        if (ScrollPanel is not null)
        {
            ScrollPanel.Alpha = 0.999f;
            ScrollPanel.Alpha = 1f;
        }

        var view = ScrollView;
        var bar = Horizontal ? view?.HorizontalScrollBar : view?.VerticalScrollBar;
        if (bar is not null)
        {
            bar.Value = 0.01f;
            bar.Value = 0f;
        }

        view?.UpdateScrollbars();
        if (UpdatePosition)
        {
            view?.UpdatePosition();
        }

        if (bar is not null)
        {
            bar.Value = 0f;
        }
    }
}
