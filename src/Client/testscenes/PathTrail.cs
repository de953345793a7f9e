/*
 * Redraws the whole trail from m_Points on each UpdatePoint call: it checks the points, sets up
 * once at point 0, then clears the knots and adds them again.
 */
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>A mesh trail through scene points, closed in front by point 0 when complete at its full length.</summary>
public sealed class PathTrail : TrailMesh
{
    public SceneObject?[] m_Points = [];
    public SceneObject? m_LastPoint;
    public bool m_CreateOnce;
    public bool m_isComplete;
    public int m_isMaxPointLength;
    public bool m_isStart;

    public void UpdatePoint()
    {
        // One null point stops the redraw before ClearKnots, so the earlier knots stay.
        if (m_Points.Length == 0 || Array.Exists(m_Points, static p => p is null))
        {
            Log.Warning(Name + ": a trail needs its points; nothing drawn");
            return;
        }

        if (!m_isStart)
        {
            m_isStart = true;
            SceneObject.Position = m_Points[0]!.Position;
            Setup();
        }

        ClearKnots();
        if (m_isComplete && m_Points.Length == m_isMaxPointLength)
        {
            AddKnot(m_Points[0]!.Position);
            Rebuild();
        }

        foreach (var point in m_Points)
        {
            AddKnot(point!.Position);
            Rebuild();
        }

        // The end point goes in three times in all: points A, B, C give A, B, C, C, C, with an
        // extra A in front when complete.
        var last = m_Points[^1]!.Position;
        AddKnot(last);
        AddKnot(last);
        Rebuild();
    }
}
