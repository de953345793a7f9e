namespace Client.Ui;

/// <summary>Whether a render queue modifier draws just in front of or just behind its panel.</summary>
public enum RenderType
{
    FRONT = 0,
    BACK = 1,
}
