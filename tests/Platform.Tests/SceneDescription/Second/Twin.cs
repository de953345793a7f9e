/*
 * Adds nothing to Component, so only its name and namespace tell this type apart from others.
 */
using Platform.Scene;

namespace Platform.Tests.SceneDescription.Second;

public sealed class Twin : Component
{
}
