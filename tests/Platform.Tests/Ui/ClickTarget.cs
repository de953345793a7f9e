/*
 * Writes each handler call into one list in the order it arrives, so tests can compare exact texts
 * to see which handlers ran, with what argument and in what order.
 */
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>A window-like handler holder that records what reached it.</summary>
public sealed class ClickTarget : Component, IGridCell
{
    public List<string> Calls { get; } = new();

    public object? Record { get; private set; }

    public void Open() => Calls.Add("open");

    public void Close() => Calls.Add("close");

    public void Pick(Button sender) => Calls.Add("pick:" + sender.Name);

    public void OnClick() => Calls.Add("OnClick");

    public void OnPress(bool down) => Calls.Add(down ? "down" : "up");

    /// <summary>
    /// Keeps the record itself too, which lets the list tests read back what a cell holds now.
    /// </summary>
    public void UpdateData(object record)
    {
        Record = record;
        Calls.Add("data:" + record);
    }
}
