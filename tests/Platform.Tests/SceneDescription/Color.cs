namespace Platform.Tests.SceneDescription;

// Named "Color" on purpose: a struct of that name is read from "#rrggbb(aa)".
public readonly record struct Color(float R, float G, float B, float A);
