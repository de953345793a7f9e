using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// An assembly's component types and their settable members, written at build time so that start-up needs
/// no reflection scan. Index i of <see cref="Create"/> and <see cref="Members"/> is entry i of <see cref="Types"/>;
/// null there means the loader finds out by reflection.
/// </summary>
public abstract class SceneTypeTable
{
    /// <summary>The component types, in the same test as the reflection scan: concrete, closed, parameterless constructor.</summary>
    public abstract Type[] Types();

    public abstract Component? Create(int index);

    public abstract SceneMember[]? Members(int index);

    /// <summary>
    /// Sets the members of type i from description values with typed conversions, as <see cref="Members"/> would
    /// through converted, boxed values; null when the table does not say.
    /// </summary>
    public virtual SceneMemberFill? Fill(int index) => null;

    /// <summary>
    /// Which per-frame steps type i overrides, as bits (frame 1, late frame 2, end of frame 4, fixed step 8,
    /// pause 16); -1 when the table does not say.
    /// </summary>
    public virtual int Hooks(int index) => -1;

    /// <summary>
    /// Every component class of the assembly that generated code can name (abstract ones too) with the names of
    /// the parameterless instance methods it declares itself, of any access; null when the table does not say.
    /// </summary>
    public virtual (Type Type, string[] Names)[]? ParameterlessMethods() => null;

    /// <summary>What binds the widgets and buttons type i declares (see <see cref="SceneWidgets"/>); null when it declares none.</summary>
    public virtual WidgetBinder? Widgets(int index) => null;
}

/// <summary>Sets the member named <paramref name="key"/> of <paramref name="target"/> from the value; false when the type has no such member.</summary>
public delegate bool SceneMemberFill(object target, string key, SceneValue value, SceneValueContext context);

/// <summary>Names the assembly's <see cref="SceneTypeTable"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SceneTypeTableAttribute : Attribute
{
    public SceneTypeTableAttribute(Type table) => Table = table;

    public Type Table { get; }
}
