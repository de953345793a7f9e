/*
 * Logs the animation events that reach its object in arrival order, stamping attack and end
 * entries with the frame count.
 */
using Platform.Scene;

namespace Platform.Tests.Rendering;

/// <summary>Receives animation events by name.</summary>
public sealed class EventRecorder : Component
{
    public List<string> Events { get; } = new();

    public void AttackEvent() => Events.Add("attack@" + Engine.Time.FrameCount);

    public void AttackEndEvent() => Events.Add("end@" + Engine.Time.FrameCount);

    public void Say(string text) => Events.Add("say:" + text);
}
