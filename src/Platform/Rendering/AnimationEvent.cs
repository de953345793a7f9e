namespace Platform.Rendering;

/// <summary>A method called by name on the animator's object when its state reaches a time (seconds from the state's start).</summary>
public readonly record struct AnimationEvent(float Time, string Method, string? Argument = null);
