/*
 * Checks that RoutinePasses hands out one endless iterator piece by piece: each started routine
 * ends at EndOfPass, and the next one goes on from there. A pass stopped midway is not resumed;
 * the factory is called again for a new body. The shared step list shows the order, and the
 * counter shows how many bodies were made.
 */
using System.Collections;
using Platform;
using Platform.Scene;

namespace Client.Tests.Stage;

using Client.Stage;

public sealed class RoutinePassesTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions());
    private readonly List<string> _steps = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Each_start_runs_one_pass_and_a_stop_inside_a_pass_begins_the_body_anew()
    {
        var host = _engine.Scene.CreateObject("room").AddComponent<Holder>();
        var made = 0;
        var passes = new RoutinePasses(() =>
        {
            made++;
            return Body();
        });

        var first = _engine.Routines.Start(host, passes.Next(), "waves")!;
        _engine.StepFrames(3);
        Assert.True(first.IsDone);
        var second = _engine.Routines.Start(host, passes.Next(), "waves", first);
        _engine.StepFrames(3);
        Assert.Equal(["a1", "a2", "b1", "b2"], _steps);
        // Both passes drew on one iterator, so the second went on with "b" instead of repeating
        // "a".
        Assert.Equal(1, made);

        // Stopped between a1 and a2: the next start begins at a1 again, with a new body.
        _engine.Routines.Start(host, passes.Next(), "waves", second);
        _engine.Routines.StopByName(host, "waves");
        _engine.Routines.Start(host, passes.Next(), "waves");
        // No frame was stepped since the stop: Start itself runs the body to its first yield,
        // which gives one "a1" per start.
        Assert.Equal(["a1", "a2", "b1", "b2", "a1", "a1"], _steps);
        Assert.Equal(2, made);
    }

    private IEnumerator Body()
    {
        while (true)
        {
            foreach (var round in "ab")
            {
                _steps.Add(round + "1");
                yield return null;
                _steps.Add(round + "2");
                yield return RoutinePasses.EndOfPass;
            }
        }
    }

    private sealed class Holder : Component;
}
