using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// The widget number registry: every <see cref="UI_ID"/> under the UI root, collected once at start-up, so windows
/// find their panels, labels, buttons and row templates by number and bind buttons to handlers by name.
/// </summary>
public static class UI_IDManager
{
    /// <summary>The registered widgets in hierarchy order; no two share a number.</summary>
    public static List<UI_ID> m_IDList = new();

    public static bool m_Init;

    private static readonly Dictionary<int, UI_ID> s_ByNumber = new();

    // The root the list was built from: a new engine (a test, a restart) builds its own list.
    private static SceneObject? s_Root;

    /// <summary>Builds the list once; does nothing until the UI root exists.</summary>
    public static void Init()
    {
        var root = Engine.CurrentOrNull?.Ui.Root;
        if (m_Init && s_Root is not null && s_Root == root)
        {
            return;
        }

        if (root is null)
        {
            Log.Warning("widget registry: no \"" + UiSystem.RootName + "\" yet; it is built on a later call");
            return;
        }

        Reset();
        foreach (var id in root.GetComponentsInChildren<UI_ID>(includeInactive: true))
        {
            if (id.m_ID == -1)
            {
                continue;
            }

            id.SceneObject.Name += "  " + id.m_ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (s_ByNumber.TryAdd(id.m_ID, id))
            {
                m_IDList.Add(id);
            }
            else
            {
                Log.Warning("widget registry: number " + id.m_ID + " is also on '" + id.SceneObject.Name + "'; the first one wins");
            }
        }

        s_Root = root;
        m_Init = true;
    }

    /// <summary>
    /// The <typeparamref name="T"/> on the widget with that number (the object itself for <see cref="SceneObject"/>),
    /// or null when no widget has the number or it has no such component.
    /// </summary>
    public static T? FindInID<T>(int _Index)
        where T : class
    {
        if (!s_ByNumber.TryGetValue(_Index, out var id) || id.IsDestroyed)
        {
            return null;
        }

        return id.SceneObject as T ?? id.SceneObject.GetComponent<T>();
    }

    /// <summary>
    /// The <typeparamref name="T"/> on the first object named <paramref name="_Name"/> at or below the parent,
    /// inactive ones included, or null.
    /// </summary>
    public static T? FindInName<T>(object? _Parent, string _Name)
        where T : class
    {
        var parent = ObjectOf(_Parent);
        if (parent is null)
        {
            return null;
        }

        var found = parent.FindInTree(_Name);
        return found is null ? null : found as T ?? found.GetComponent<T>();
    }

    /// <summary>Adds a click binding to the button with that number calling <paramref name="_functionName"/> on the target; no such button, no binding.</summary>
    public static void SetButtonEvent(int _Index, object _Target, string _functionName)
    {
        var button = FindInID<Button>(_Index);
        if (button is null)
        {
            return;
        }

        button.AddBinding(_Target, _functionName);
    }

    /// <summary>Destroys every child of the holder (an object or a component's object) before returning.</summary>
    public static void ClearSubObj(object? _Root) => ObjectOf(_Root)?.DestroyChildren();

    /// <summary>Forgets the list, so the next <see cref="Init"/> builds it again.</summary>
    internal static void Reset()
    {
        m_IDList.Clear();
        s_ByNumber.Clear();
        s_Root = null;
        m_Init = false;
    }

    private static SceneObject? ObjectOf(object? value) => value switch
    {
        SceneObject o => o,
        Component c => c.SceneObject,
        _ => null,
    };
}
