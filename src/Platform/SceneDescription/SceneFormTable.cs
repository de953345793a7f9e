namespace Platform.SceneDescription;

/// <summary>
/// An assembly's scene folders in their binary form, written at build time by the scene generator from the
/// description files (see <see cref="SceneForm"/>); each form carries the content hash of the files it came from.
/// </summary>
public abstract class SceneFormTable
{
    public abstract int Count { get; }

    /// <summary>Form i, its bytes as little-endian pairs of a text's 16-bit units.</summary>
    public abstract string Form(int index);
}

/// <summary>Names the assembly's <see cref="SceneFormTable"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SceneFormTableAttribute : Attribute
{
    public SceneFormTableAttribute(Type table) => Table = table;

    public Type Table { get; }
}
