/*
 * Names the centre sprite's image, then fits the right, top and bottom edges to its size and
 * places the cell; without a centre sprite nothing changes.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Client.TestScenes;

/// <summary>A puzzle mask cell: a centre sprite with right, top and bottom edges sized and placed by it.</summary>
public sealed class PuzzleMaskSlot : Component
{
    public Sprite? m_c;
    public Sprite? m_l;
    public Sprite? m_r;
    public Sprite? m_t;
    public Sprite? m_b;

    public void SetMask(string _MaskName, int _X, int _Y)
    {
        if (m_c is null)
        {
            return;
        }

        m_c.SpriteName = _MaskName;
        // Must come before the edges, which read the centre's size: a 64 by 48 centre puts the
        // right edge at x 64 and the bottom at y -48.
        m_c.MakePixelPerfect();
        if (m_r is not null)
        {
            m_r.SceneObject.LocalPosition = m_r.SceneObject.LocalPosition with { X = m_c.Width };
        }

        if (m_t is not null)
        {
            m_t.Width = m_c.Width;
        }

        if (m_b is not null)
        {
            m_b.Width = m_c.Width;
            m_b.SceneObject.LocalPosition = m_b.SceneObject.LocalPosition with { Y = -m_c.Height };
        }

        SceneObject.LocalPosition = new Vector3(_X, _Y, 0f);
    }
}
