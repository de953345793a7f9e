using Platform.Scene;

namespace Client.Ui;

/// <summary>A row of star images: shows as many as a hero's grade.</summary>
public class CharStarController : Component
{
    public List<SceneObject?> m_Stars = new();

    public void SetStar(int _iStarCnt)
    {
        for (var i = 0; i < m_Stars.Count; i++)
        {
            m_Stars[i]?.SetActive(i < _iStarCnt);
        }
    }
}
