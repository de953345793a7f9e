using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>Shifts the panels below it by a fixed sorting order each time <see cref="Sort"/> is called.</summary>
public class UIPanelSortOrderController : Component
{
    public int m_CurSortOrder;

    public void Sort()
    {
        if (m_CurSortOrder == 0)
        {
            return;
        }

        foreach (var p in SceneObject.GetComponentsInChildren<Panel>(includeInactive: true))
        {
            p.SortingOrder += m_CurSortOrder;
            p.Rebuild();
        }
    }
}
