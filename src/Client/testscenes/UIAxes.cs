/*
 * Placement choices per axis; CENTER and CURRENT have equal numbers in both.
 */
namespace Client.TestScenes;

public enum UIAxisX
{
    LEFT = 0,
    RIGHT = 1,
    CENTER = 2,
    CURRENT = 3,
}

public enum UIAxisY
{
    TOP = 0,
    BOTTOM = 1,
    CENTER = 2,
    CURRENT = 3,
}
