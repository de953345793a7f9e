namespace Platform.SceneDescription;

/// <summary>
/// Binds a window member to the widget with that number when the window finds its widgets: the member's component
/// on it (the object itself for a <see cref="Platform.Scene.SceneObject"/>), null when there is none. On an array,
/// element i gets widget <see cref="Id"/> + i, for the length the array already has.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class WidgetAttribute : Attribute
{
    public WidgetAttribute(int id) => Id = id;

    public int Id { get; }

    /// <summary><see cref="Id"/> counts from the window's base number, for a base class shared by windows of several bases.</summary>
    public bool FromBase { get; set; }
}

/// <summary>
/// Binds a click on the button with that number to a handler of the window, by the handler's name: on a method,
/// that method; on a class, the handler named there (one the class inherits, such as the close).
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ButtonAttribute : Attribute
{
    public ButtonAttribute(int id) => Id = id;

    public ButtonAttribute(int id, string handler)
    {
        Id = id;
        Handler = handler;
    }

    public int Id { get; }

    /// <summary>The handler's name; on a method, null (the method's own name).</summary>
    public string? Handler { get; }

    /// <summary><see cref="Id"/> counts from the window's base number.</summary>
    public bool FromBase { get; set; }
}

/// <summary>
/// Binds a member to the hidden row template with that number: the template object itself (hidden when found),
/// or, for a row pool, the pool the member's type makes through its static
/// <c>FromTemplate(int templateId, SceneObject? parent, bool dropPanel)</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class RowTemplateAttribute : Attribute
{
    public RowTemplateAttribute(int id) => Id = id;

    public int Id { get; }

    /// <summary>The number of the object the rows go under; 0 for the template's own parent.</summary>
    public int Parent { get; set; }

    /// <summary>Rows draw with the list's panel: a panel on a copy is switched off.</summary>
    public bool DropPanel { get; set; } = true;

    /// <summary><see cref="Id"/> and <see cref="Parent"/> count from the window's base number.</summary>
    public bool FromBase { get; set; }
}

/// <summary>
/// Binds a member to a window's scrolled list: the clip panel and scroll view on widget <see cref="Scroll"/>, the
/// grid on widget <see cref="Grid"/> and the hidden row template <see cref="Template"/> (0 for none). The member's
/// object finds them itself, through its <c>Bind(IWidgetFinder finder, int scrollId, int gridId, int templateId, bool dropPanel)</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class ScrollListAttribute : Attribute
{
    public ScrollListAttribute(int scroll, int grid, int template = 0)
    {
        Scroll = scroll;
        Grid = grid;
        Template = template;
    }

    public int Scroll { get; }

    public int Grid { get; }

    public int Template { get; }

    /// <summary>Rows draw with the list's panel: a panel on a copy is switched off.</summary>
    public bool DropPanel { get; set; } = true;

    /// <summary>The three numbers count from the window's base number.</summary>
    public bool FromBase { get; set; }
}
