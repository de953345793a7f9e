namespace Platform.SceneDescription;

/// <summary>One description file: the name errors use (e.g. "Scene/Login.json") and its text.</summary>
public readonly record struct SceneSource(string Name, string Text);
