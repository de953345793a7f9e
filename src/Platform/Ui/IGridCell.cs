namespace Platform.Ui;

/// <summary>A component of a reusable grid's cell: the grid hands it the record of the row it shows now.</summary>
public interface IGridCell
{
    void UpdateData(object record);
}
