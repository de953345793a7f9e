using Platform.Scene;

namespace Client.Tests.Ui;

/// <summary>Records the messages sent to its object by name.</summary>
public sealed class MessageRecorder : Component
{
    public List<string> Calls { get; } = new();

    public void OnClick() => Calls.Add("click");

    public void OnHover(bool isOver) => Calls.Add(isOver ? "hover on" : "hover off");

    public void Pressed() => Calls.Add("pressed");
}
