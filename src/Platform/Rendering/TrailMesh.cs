using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A mesh trail along a spline through its knots. Headless: it keeps the knots and counts its set-ups and mesh
/// rebuilds, with the knots of the last rebuild.
/// </summary>
public class TrailMesh : Component
{
    private readonly List<Vector3> _knots = new();

    public IReadOnlyList<Vector3> Knots => _knots;

    /// <summary>The knots as they were at the last rebuild.</summary>
    public IReadOnlyList<Vector3> BuiltKnots { get; private set; } = [];

    public int SetupCount { get; private set; }

    public int RebuildCount { get; private set; }

    public void Setup() => SetupCount++;

    public void ClearKnots() => _knots.Clear();

    public void AddKnot(Vector3 position) => _knots.Add(position);

    public void Rebuild()
    {
        RebuildCount++;
        BuiltKnots = _knots.ToArray();
    }
}
