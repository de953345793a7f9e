/*
 * Exists so that the component type name "Twin" is ambiguous.
 */
using Platform.Scene;

namespace Platform.Tests.SceneDescription.First;

public sealed class Twin : Component
{
}
