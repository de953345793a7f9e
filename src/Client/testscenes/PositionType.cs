/*
 * Names the edge, centre and current coordinates that ObjReposition.GetPosition turns into a
 * single x or y value.
 */
namespace Client.TestScenes;

public enum PositionType
{
    TOP_ON_SCREEN = 0,
    TOP_OFF_SCREEN = 1,
    BOTTOM_ON_SCREEN = 2,
    BOTTOM_OFF_SCREEN = 3,
    LEFT_ON_SCREEN = 4,
    LEFT_OFF_SCREEN = 5,
    RIGHT_ON_SCREEN = 6,
    RIGHT_OFF_SCREEN = 7,
    CENTER_OF_SCREEN_X = 8,
    CENTER_OF_SCREEN_Y = 9,
    CURRENT_X = 10,
    CURRENT_Y = 11,
}
