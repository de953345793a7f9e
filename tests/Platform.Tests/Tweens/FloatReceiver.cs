/*
 * Records what tweens hand it, the floats in call order and a count of finish calls, through
 * public methods that tests pass by name.
 */
using Platform.Scene;

namespace Platform.Tests.Tweens;

public sealed class FloatReceiver : Component
{
    public List<float> Values { get; } = new();

    public int Finished { get; private set; }

    public void Take(float value) => Values.Add(value);

    public void Finish() => Finished++;
}
