/*
 * Times a single engine frame over a scene that Setup builds for each InactiveWidgets value: 100
 * active Ticker objects, plus that many widgets under one inactive parent. The difference between
 * the two values is what inactive objects cost a frame.
 */
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Benchmarks.Platform;

/// <summary>One steady frame of a scene with 100 active components, with and without 10,000 inactive widgets.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private Engine _engine = null!;

    [Params(0, 10_000)]
    public int InactiveWidgets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        var root = _engine.Scene.CreateObject("UI Root (2D)");
        for (var i = 0; i < 100; i++)
        {
            _engine.Scene.CreateObject("active" + i, root).AddComponent<Ticker>();
        }

        // Created inactive, so the widgets below are inactive through this parent; none of them
        // passes the flag itself.
        var hidden = _engine.Scene.CreateObject("hidden", root, active: false);
        for (var i = 0; i < InactiveWidgets; i++)
        {
            var w = _engine.Scene.CreateObject("w" + i, hidden);
            w.AddComponent<Label>().Text = "label " + i;
            w.AddComponent<Sprite>();
            w.AddComponent<Ticker>();
        }

        // Steps past the first frames, so that one-off work there is not measured as part of a
        // steady frame.
        _engine.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.StepFrames(1);

    public sealed class Ticker : Component
    {
        public int Count;

        protected override void OnFrame() => Count++;
    }
}
