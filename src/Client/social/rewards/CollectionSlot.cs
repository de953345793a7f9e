using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

/// <summary>A collection row whose icons and marks the scene sets; it has no behaviour of its own.</summary>
public class CollectionSlot : Component
{
    public Sprite?[] m_ItemIcons = [];
    public SceneObject?[] m_ItemGetCheckObj = [];
    public SceneObject? m_GetMarkObj;
}
