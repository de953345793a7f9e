namespace Platform.SceneDescription;

/// <summary>One description file: the name errors use (e.g. "Scene/Login.json") and its text.</summary>
public readonly record struct SceneSource(string Name, string Text)
{
    /// <summary>The file's bytes as read, when they are UTF-8: parsed as they are instead of <see cref="Text"/>.</summary>
    internal byte[]? Utf8 { get; init; }
}
