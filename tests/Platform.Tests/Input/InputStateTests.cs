using System.Numerics;

namespace Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void What_happens_in_a_frame_is_seen_in_that_frame_only()
    {
        using var engine = new Engine();
        var probe = engine.Scene.CreateObject("Probe").AddComponent<InputProbe>();
        engine.StepFrames(1);

        engine.Input.PressBack();
        engine.Input.TouchDown(7, new Vector2(10, 20));
        engine.Input.TypeText("abc");
        engine.StepFrames(2);
        engine.Input.TouchMove(7, new Vector2(30, 20));
        engine.Input.TouchUp(7);
        engine.StepFrames(2);

        Assert.Equal(new[] { string.Empty, "back began@10 abc", "held@10 ", "ended@30 ", string.Empty }, probe.Frames);
        Assert.Empty(engine.Input.Touches);
    }
}
