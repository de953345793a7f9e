using Platform.Logging;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>
/// A character's path drawn as two trails through the scene points: the part walked (from the current point back
/// to point 0) and the part left (from the end back to the current point).
/// </summary>
public sealed class NPCLineManager : Component
{
    public PathTrail? m_CompleteLine;
    public PathTrail? m_LeaveLine;
    public SceneObject?[] m_Points = [];
    public SceneObject?[] m_PointsInverse = [];
    public int m_CurPos;
    public bool m_Init;

    public void Init()
    {
        if (m_Init)
        {
            return;
        }

        m_Init = true;
        var count = m_Points.Length;
        m_PointsInverse = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            var from = count - 2 - i;
            m_PointsInverse[i] = m_Points[from >= 1 ? from : 0];
        }
    }

    public void UpdateLine(int _nCurPos)
    {
        var count = m_Points.Length;
        if (count < 2 || _nCurPos < 0)
        {
            Log.Warning(Name + ": a line needs two points and a position of 0 or more; nothing changed");
            return;
        }

        Init();
        var c = _nCurPos > count - 2 ? 0 : _nCurPos;
        m_CurPos = c;
        if (m_CompleteLine is not null)
        {
            m_CompleteLine.m_Points = Backwards(m_Points, c + 1);
            m_CompleteLine.m_isMaxPointLength = count;
        }

        if (m_LeaveLine is not null)
        {
            m_LeaveLine.m_Points = Backwards(m_PointsInverse, count - c - 1);
            m_LeaveLine.m_isMaxPointLength = count;
        }
    }

    public void UpdateWindow()
    {
        Init();
        UpdateLine(m_CurPos);
        m_CompleteLine?.UpdatePoint();
        m_LeaveLine?.UpdatePoint();
    }

    // Entries from..0 of the list.
    private static SceneObject?[] Backwards(SceneObject?[] list, int from)
    {
        var result = new SceneObject?[from + 1];
        for (var k = 0; k <= from; k++)
        {
            result[k] = list[from - k];
        }

        return result;
    }
}
