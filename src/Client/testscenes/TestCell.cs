using Platform.Scene;
using Platform.Ui;

namespace Client.TestScenes;

/// <summary>A reusable list cell that shows nothing of its record.</summary>
public sealed class TestCell : Component, IGridCell
{
    public Label? label;

    public void UpdateData(object CellData)
    {
    }
}
