namespace Platform.SceneDescription;

/// <summary>Turns one description value into a value of <paramref name="type"/>; throws <see cref="FormatException"/> on a bad value.</summary>
public delegate object? SceneValueConverter(SceneValue value, Type type, SceneValueContext context);
