/*
 * Gives the loader a nested plain object to fill.
 */
namespace Platform.Tests.SceneDescription;

public sealed class Limits
{
    public int Min;
    public int Max;
}
