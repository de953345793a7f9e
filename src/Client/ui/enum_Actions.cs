namespace Client.Ui;

/// <summary>How a panel animator shows its panel.</summary>
public enum enum_Actions
{
    DisableAlpha = 0,
    Alpha = 1,
    Left = 2,
    Right = 3,
    Top = 4,
    Bottom = 5,
    X = 6,
    Y = 7,
    XY = 8,
    XYInverse = 9,
    XYExplo = 10,
    LeftToRightCenterSlow = 11,
    RightToLeftCenterSlow = 12,
}
