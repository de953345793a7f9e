using System.Reflection;

namespace Platform;

public sealed partial class EngineOptions
{
    /// <summary>Assemblies whose component types a scene description may name (the platform's own always).</summary>
    public IList<Assembly> ComponentAssemblies { get; } = new List<Assembly>();
}
