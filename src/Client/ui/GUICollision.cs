/*
 * Records the collider's size at the first end of frame, then sizes it from that record whenever
 * m_grow is set.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Ui;

/// <summary>Grows the box collider of its object by a factor, once at start and again whenever asked.</summary>
public class GUICollision : Component
{
    public bool m_init = true;
    public float m_scaleCollisionBy = 1f;
    public bool m_grow = true;
    public Vector3 m_originalSize;

    public void GrowCollision()
    {
        if (GetComponent<BoxCollider>() is { } box)
        {
            // Multiplies the recorded size, not the current one, so repeats do not compound: 2 at
            // factor 1.5 gives 3 each time.
            box.Size = m_originalSize * m_scaleCollisionBy;
        }

        m_grow = false;
    }

    protected override void OnEndOfFrame()
    {
        if (m_init)
        {
            if (GetComponent<BoxCollider>() is { } box)
            {
                // Must be read before GrowCollision overwrites the collider's size.
                m_originalSize = box.Size;
            }

            GrowCollision();
            m_init = false;
        }
        else if (m_grow)
        {
            GrowCollision();
        }
    }
}
