namespace Platform.Scene;

/// <summary>Which per-frame steps a component type overrides; only those lists visit it.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    EndOfFrame = 4,
    FixedStep = 8,
    Pause = 16,
}
