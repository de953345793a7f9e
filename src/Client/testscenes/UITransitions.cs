/*
 * Sides, corners and edge centres under fixed numbers, with NONE as the default value.
 */
namespace Client.TestScenes;

public enum UITransitions
{
    NONE = 0,
    RIGHT = 1,
    RIGHT_TOP = 2,
    RIGHT_CENTER = 3,
    RIGHT_BOTTOM = 4,
    LEFT = 5,
    LEFT_TOP = 6,
    LEFT_CENTER = 7,
    LEFT_BOTTOM = 8,
    TOP = 9,
    CENTER_TOP = 10,
    BOTTOM = 11,
    CENTER_BOTTOM = 12,
}
