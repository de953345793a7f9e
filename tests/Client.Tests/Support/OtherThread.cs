using Platform;

namespace Client.Tests.Support;

/// <summary>
/// Waits for what another thread brings about (the dev server receiving a post, a held answer taken): on that event
/// itself, with real time bounding the wait only as a give-up for a broken build. Frames are stepped only while no
/// post is in flight, when the client still has work of its own to do before the event can come; so game time does
/// not run on while the other thread works, and every run steps the same frames however loaded the machine is.
/// </summary>
public static class OtherThread
{
    /// <summary>
    /// One loopback post takes milliseconds; a loaded machine with the test run's thread pool busy has taken more
    /// than 20 s for it. This is several times that: reaching it means the event never comes.
    /// </summary>
    public static readonly TimeSpan GiveUp = TimeSpan.FromMinutes(2);

    /// <summary>Blocks, stepping no frame, until the condition holds.</summary>
    public static void Await(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, GiveUp), "not reached within " + GiveUp.TotalSeconds + " s of real time: " + what);

    /// <summary>
    /// Until the condition holds: while a post is in flight, waits in real time for the condition or for every post
    /// to end; else runs <paramref name="frame"/> (one frame that waits for no post, unless another is given), at
    /// most <paramref name="maxFrames"/> times, for the client to make its post.
    /// </summary>
    public static void Until(Engine engine, Func<bool> condition, string what, Action? frame = null, int maxFrames = 300)
    {
        var frames = 0;
        while (!condition())
        {
            if (engine.Http.InFlight > 0)
            {
                Await(() => condition() || engine.Http.InFlight == 0, what);
                continue;
            }

            Assert.True(frames++ < maxFrames, "not reached within " + maxFrames + " frames with no post in flight: " + what);
            if (frame is null)
            {
                engine.StepFrames(1);
            }
            else
            {
                frame();
            }
        }
    }
}
