/*
 * Logs the engine's calls to a component as short words in one list, in the order they arrive, so
 * a test can check their sequence. Tests reach Ping and Named by name, through a delayed call and
 * a named routine.
 */
using System.Collections;
using Platform.Routines;
using Platform.Scene;

namespace Platform.Tests.Core;

/// <summary>A component that records what the engine does to it.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = new();

    public SceneObject? Other;

    public List<SceneObject> Others = new();

    public int Frames { get; private set; }

    protected internal override void OnCreate() => Calls.Add("create");

    protected internal override void OnEnabled() => Calls.Add("enable");

    protected internal override void OnFirstStart() => Calls.Add("start");

    protected internal override void OnFrame()
    {
        Frames++;
        Calls.Add("frame");
    }

    protected internal override void OnLateFrame() => Calls.Add("late");

    protected internal override void OnEndOfFrame() => Calls.Add("end");

    protected internal override void OnDisabled() => Calls.Add("disable");

    protected internal override void OnDestroyed() => Calls.Add("destroy");

    protected internal override void OnPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

    public int Pinged { get; private set; }

    public void Ping() => Pinged++;

    /// <summary>
    /// Adds its first entry before its first wait, so "named:x" proves the start and "named-done"
    /// proves a later resume.
    /// </summary>
    public IEnumerator Named(object? arg)
    {
        Calls.Add("named:" + arg);
        yield return null;
        Calls.Add("named-done");
    }
}
