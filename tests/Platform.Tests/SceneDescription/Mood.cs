/*
 * Supplies names for the loader's enum conversion to accept.
 */
namespace Platform.Tests.SceneDescription;

public enum Mood
{
    Calm,
    Angry,
}
