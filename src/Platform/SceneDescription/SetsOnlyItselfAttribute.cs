namespace Platform.SceneDescription;

/// <summary>
/// On a property with a setter body: the setter touches nothing but its own object's fields, so the scene loader
/// may set it from a description as it sets plain fields, while the files build side by side.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class SetsOnlyItselfAttribute : Attribute
{
}
