using System.Numerics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>An axis-aligned rectangle in some object's local UI units.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Max)
{
    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public UiRect Union(UiRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>A rectangle of <paramref name="from"/>'s local space seen in <paramref name="to"/>'s local space.</summary>
    public UiRect Between(SceneObject from, SceneObject to)
    {
        var a = to.InverseTransformPoint(from.TransformPoint(new Vector3(Min, 0f)));
        var b = to.InverseTransformPoint(from.TransformPoint(new Vector3(Max, 0f)));
        return new UiRect(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
