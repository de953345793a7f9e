using Platform.Scene;

namespace Platform.Tests.Core;

/// <summary>A component with no per-frame work.</summary>
public sealed class Quiet : Component
{
    public int Value;

    public void Ping() => Value++;
}
