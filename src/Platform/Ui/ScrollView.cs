using System.Numerics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Moves the content below it inside the clip rectangle of the panel on the same object. The position is a drag
/// amount per axis: 0 shows the top (left) of the content, 1 the bottom (right). Moving shifts the object and the
/// panel's clip offset the other way, so the view stays put on screen while the content slides. Scroll bars follow
/// the position and move it when set. A scroll view does work per frame only while it springs to a position.
/// </summary>
public class ScrollView : Component
{
    private readonly List<Widget> _widgets = new();
    private readonly List<ReusableGrid> _grids = new();
    private ScrollBar? _horizontal;
    private ScrollBar? _vertical;
    private Vector2 _springTarget;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Keep the content within the view after a drag.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>How fast <see cref="SpringTo"/> closes in, per second.</summary>
    public float SpringStrength { get; set; } = 8f;

    public ScrollBar? HorizontalScrollBar
    {
        get => _horizontal;
        set => _horizontal = Take(_horizontal, value);
    }

    public ScrollBar? VerticalScrollBar
    {
        get => _vertical;
        set => _vertical = Take(_vertical, value);
    }

    public Panel? Panel => SceneObject.GetComponent<Panel>();

    public bool IsSpringing { get; private set; }

    /// <summary>The view: the panel's clip rectangle in this object's units, moved by the clip offset.</summary>
    public UiRect ViewRect
    {
        get
        {
            var p = Panel;
            if (p is null)
            {
                return default;
            }

            var center = new Vector2(p.ClipX, p.ClipY) + p.ClipOffset;
            var half = new Vector2(p.ClipWidth, p.ClipHeight) * 0.5f;
            return new UiRect(center - half, center + half);
        }
    }

    /// <summary>The box of the active widgets below (and the full extent of reusable grids), in this object's units; null when empty.</summary>
    public UiRect? ContentBounds()
    {
        UiRect? bounds = null;
        _widgets.Clear();
        foreach (var child in SceneObject.Children)
        {
            child.CollectComponents(_widgets, includeInactive: false);
        }

        foreach (var w in _widgets)
        {
            var half = new Vector2(w.Width, w.Height) * 0.5f;
            var r = new UiRect(-half, half).Between(w.SceneObject, SceneObject);
            bounds = bounds is { } b ? b.Union(r) : r;
        }

        _widgets.Clear();
        foreach (var g in CollectGrids())
        {
            if (g.Extent() is { } extent)
            {
                var r = extent.Between(g.SceneObject, SceneObject);
                bounds = bounds is { } b ? b.Union(r) : r;
            }
        }

        return bounds;
    }

    /// <summary>The current position: 0 at the top (left), 1 at the bottom (right); 0 on an axis that does not scroll.</summary>
    public Vector2 DragAmount
    {
        get
        {
            if (ContentBounds() is not { } b)
            {
                return Vector2.Zero;
            }

            var v = ViewRect;
            var x = b.Width - v.Width > 0f ? (v.Min.X - b.Min.X) / (b.Width - v.Width) : 0f;
            var y = b.Height - v.Height > 0f ? (b.Max.Y - v.Max.Y) / (b.Height - v.Height) : 0f;
            return new Vector2(x, y);
        }
    }

    /// <summary>Shows the start of the content (top, left) and updates the bars.</summary>
    public void ResetPosition()
    {
        StopSpring();
        SetDragAmount(0f, 0f);
    }

    /// <summary>Moves to a position (0..1 per axis; other values overshoot) on the axes this view moves along.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars = true)
    {
        MoveContent(OffsetFor(new Vector2(x, y)));
        if (updateScrollbars)
        {
            UpdateScrollbars();
        }
    }

    /// <summary>Slides the content by a distance in this object's units, as a finger would, then keeps it in view.</summary>
    public void Drag(Vector2 delta)
    {
        StopSpring();
        MoveContent(Allowed(delta));
        if (RestrictWithinPanel)
        {
            RestrictWithinBounds(instant: true);
        }

        UpdateScrollbars();
    }

    /// <summary>Pulls the content back so the view shows no space outside it.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        var a = DragAmount;
        var target = new Vector2(Math.Clamp(a.X, 0f, 1f), Math.Clamp(a.Y, 0f, 1f));
        if (instant)
        {
            SetDragAmount(target.X, target.Y);
        }
        else
        {
            SpringTo(target);
        }
    }

    /// <summary>Glides to a position over the next frames (real time).</summary>
    public void SpringTo(Vector2 dragAmount)
    {
        _springTarget = dragAmount;
        if (!IsSpringing)
        {
            IsSpringing = true;
            Engine.Ui.AddSpring(this);
        }
    }

    /// <summary>Shows the position on the scroll bars (values and visible shares) without moving anything.</summary>
    public void UpdateScrollbars()
    {
        if (_horizontal is null && _vertical is null)
        {
            return;
        }

        var a = DragAmount;
        var b = ContentBounds();
        var v = ViewRect;
        _horizontal?.ShowPosition(a.X, b is { Width: > 0f } bw ? Math.Clamp(v.Width / bw.Width, 0f, 1f) : 1f);
        _vertical?.ShowPosition(a.Y, b is { Height: > 0f } bh ? Math.Clamp(v.Height / bh.Height, 0f, 1f) : 1f);
    }

    /// <summary>Moves to where the scroll bars say.</summary>
    public void UpdatePosition()
    {
        var a = DragAmount;
        SetDragAmount(_horizontal?.Value ?? a.X, _vertical?.Value ?? a.Y, updateScrollbars: false);
    }

    internal void OnScrollBarMoved(ScrollBar bar)
    {
        var a = DragAmount;
        if (bar == _horizontal)
        {
            a.X = bar.Value;
        }

        if (bar == _vertical)
        {
            a.Y = bar.Value;
        }

        SetDragAmount(a.X, a.Y, updateScrollbars: false);
    }

    /// <summary>One frame of springing; false once it has arrived.</summary>
    internal bool StepSpring(float seconds)
    {
        if (!IsSpringing || !IsActiveAndEnabled)
        {
            IsSpringing = false;
            return false;
        }

        var left = OffsetFor(_springTarget);
        var f = 1f - MathF.Exp(-SpringStrength * seconds);
        if (left.Length() * (1f - f) < 0.01f)
        {
            MoveContent(left);
            IsSpringing = false;
        }
        else
        {
            MoveContent(left * f);
        }

        UpdateScrollbars();
        return IsSpringing;
    }

    protected internal override void OnDisabled() => StopSpring();

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        _widgets.Clear();
        _grids.Clear();
        IsSpringing = false;

        // Bars inside the copied tree were mapped to their copies; they now drive this copy.
        if (_horizontal?.Owner == source)
        {
            _horizontal.Attach(this);
        }

        if (_vertical?.Owner == source)
        {
            _vertical.Attach(this);
        }
    }

    private ScrollBar? Take(ScrollBar? old, ScrollBar? bar)
    {
        if (old?.Owner == this)
        {
            old.Attach(null);
        }

        bar?.Attach(this);
        return bar;
    }

    private void StopSpring() => IsSpringing = false;

    /// <summary>How far to move the content (in view terms) to reach a drag amount.</summary>
    private Vector2 OffsetFor(Vector2 amount)
    {
        if (ContentBounds() is not { } b)
        {
            return Vector2.Zero;
        }

        var v = ViewRect;
        var wantMinX = b.Min.X + (amount.X * Math.Max(0f, b.Width - v.Width));
        var wantMaxY = b.Max.Y - (amount.Y * Math.Max(0f, b.Height - v.Height));
        return Allowed(new Vector2(v.Min.X - wantMinX, v.Max.Y - wantMaxY));
    }

    private Vector2 Allowed(Vector2 delta) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(delta.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, delta.Y),
        _ => delta,
    };

    /// <summary>Moves the content by <paramref name="delta"/> within the view: the object one way, the clip offset the other.</summary>
    private void MoveContent(Vector2 delta)
    {
        var p = Panel;
        if (p is null || delta == Vector2.Zero)
        {
            return;
        }

        var s = SceneObject.LocalScale;
        SceneObject.LocalPosition += new Vector3(delta.X * s.X, delta.Y * s.Y, 0f);
        p.ClipOffset -= delta;
        foreach (var g in CollectGrids())
        {
            g.OnScrolled();
        }
    }

    // Grid callbacks must not collect again while this list is walked; they only read the view.
    private List<ReusableGrid> CollectGrids()
    {
        _grids.Clear();
        foreach (var child in SceneObject.Children)
        {
            child.CollectComponents(_grids, includeInactive: false);
        }

        return _grids;
    }
}
