namespace Platform.SceneDescription;

/// <summary>The kinds of value a scene description holds.</summary>
public enum SceneValueKind
{
    Null,
    Bool,
    Number,
    Text,
    Array,
    /// <summary>A JSON object: named members.</summary>
    Map,
}
