/*
 * Keeps each component's flags, its callbacks and its place in the per-frame step lists in
 * agreement as objects are activated, switched, and destroyed. Activation runs Create, then
 * GoLive, which queues a component for its first start; RunPendingStarts makes that call and only
 * then registers it for steps. A component that has already started is registered directly by
 * GoLive. GoDead reverses registration, and destruction adds the end of routines and delayed
 * calls. Callbacks can re-enter these methods, so flags are set before most calls and tested again
 * after them.
 */
using Platform.Logging;

namespace Platform.Scene;

/// <summary>Moves components through creation, going live, first start, step lists and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Component> _pendingStart = new();

    public Lifecycle(Engine engine)
    {
        _engine = engine;
        Frame = new StepList(0);
        LateFrame = new StepList(1);
        EndOfFrame = new StepList(2);
        FixedStep = new StepList(3);
        Pause = new StepList(4);
    }

    public StepList Frame { get; }

    public StepList LateFrame { get; }

    public StepList EndOfFrame { get; }

    public StepList FixedStep { get; }

    public StepList Pause { get; }

    public void ComponentAdded(SceneObject obj, Component c)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        Create(c);
        if (c.Enabled && !c.IsDestroyed)
        {
            GoLive(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Create(c);
            // OnCreate may have switched the component off, or off and on again, in which case a
            // nested call has already made it live.
            if (c.Enabled && !c.Live)
            {
                GoLive(c);
            }
        }
        else if (c.Live)
        {
            GoDead(c);
        }
    }

    public void RefreshActive(SceneObject obj)
    {
        // Without a parent, only a scene root can be active; under an inactive parent the result
        // is false even when ActiveSelf is true.
        var active = obj.ActiveSelf && !obj.IsDestroyed && (obj.Parent?.ActiveInHierarchy ?? obj.IsSceneRoot);
        if (active == obj.ActiveInHierarchy)
        {
            return;
        }

        // Set before the callbacks, because a routine started from OnEnabled is refused while its
        // object is inactive.
        obj.ActiveInHierarchy = active;
        var components = obj.ComponentList;
        if (active)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                Create(c);
                if (c.Enabled && !c.Live && !c.IsDestroyed && obj.ActiveInHierarchy)
                {
                    GoLive(c);
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // Disabled components skip OnDisabled here but still lose their routines below;
                // switching off a component alone leaves its routines running.
                if (c.Live)
                {
                    GoDead(c);
                }

                // Routines end when their object goes inactive, as on the device.
                _engine.Routines.StopAll(c);
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshActive(children[i]);
        }
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        DestroyTree(obj);
        obj.DetachFromParent();
    }

    /// <summary>Runs first starts for components that went live since the last frame began.</summary>
    public void RunPendingStarts()
    {
        // Count is read again each turn, so a component that goes live during another's first
        // start is started in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.PendingStart = false;
            if (!c.Live || c.Started || c.IsDestroyed)
            {
                continue;
            }

            // Marked before the call, so a first start that throws is not repeated.
            c.Started = true;
            Call(c, static x => x.OnFirstStart(), "first start");
            if (c.Live)
            {
                Register(c);
            }
        }

        _pendingStart.Clear();
    }

    private void DestroyTree(SceneObject obj)
    {
        // Children end before their parent's components, and the active flag drops only after the
        // callbacks have run.
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyTree(children[i]);
        }

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            DestroyComponent(components[i]);
        }

        obj.ActiveInHierarchy = false;
        obj.MarkDestroyed();
    }

    /// <summary>Ends one component as a destroy of its object would; the caller takes it off the object.</summary>
    public void DestroyOne(Component c) => DestroyComponent(c);

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.Live)
        {
            GoDead(c);
        }

        _engine.Routines.StopAll(c);
        _engine.Routines.CancelInvoke(c, null);
        // A component whose object was never active got no OnCreate, so it gets no OnDestroyed
        // either.
        if (c.Created)
        {
            Call(c, static x => x.OnDestroyed(), "destroy");
        }

        c.IsDestroyed = true;
    }

    private static void Create(Component c)
    {
        if (c.Created)
        {
            return;
        }

        c.Created = true;
        Call(c, static x => x.OnCreate(), "create");
    }

    private void GoLive(Component c)
    {
        c.Live = true;
        Call(c, static x => x.OnEnabled(), "enable");
        // OnEnabled may have switched the component off; queuing it now would be wrong.
        if (!c.Live)
        {
            return;
        }

        if (c.Started)
        {
            Register(c);
        }
        else if (!c.PendingStart)
        {
            // Switched off and on before its first start, a component is still queued, and this
            // flag prevents a second entry.
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
    }

    private void GoDead(Component c)
    {
        c.Live = false;
        // Also reached before the first start, when the component is not yet in any list.
        Unregister(c);
        Call(c, static x => x.OnDisabled(), "disable");
    }

    private void Register(Component c)
    {
        // Flags combine: hooks of 5 (1 + 4) enter Frame and EndOfFrame only.
        var hooks = c.TypeInfo.Hooks;
        if ((hooks & HookKinds.Frame) != 0) Frame.Add(c);
        if ((hooks & HookKinds.LateFrame) != 0) LateFrame.Add(c);
        if ((hooks & HookKinds.EndOfFrame) != 0) EndOfFrame.Add(c);
        if ((hooks & HookKinds.FixedStep) != 0) FixedStep.Add(c);
        if ((hooks & HookKinds.Pause) != 0) Pause.Add(c);
    }

    // Only the lists its kind can be in: most components switched off and on (effects, say) have no step at all.
    private void Unregister(Component c)
    {
        var hooks = c.TypeInfo.Hooks;
        if ((hooks & HookKinds.Frame) != 0) Frame.Remove(c);
        if ((hooks & HookKinds.LateFrame) != 0) LateFrame.Remove(c);
        if ((hooks & HookKinds.EndOfFrame) != 0) EndOfFrame.Remove(c);
        if ((hooks & HookKinds.FixedStep) != 0) FixedStep.Remove(c);
        if ((hooks & HookKinds.Pause) != 0) Pause.Remove(c);
    }

    /// <summary>
    /// A throwing callback is logged and swallowed, so the caller's remaining state changes and the
    /// other components still proceed.
    /// </summary>
    private static void Call(Component c, Action<Component> step, string what)
    {
        try
        {
            step(c);
        }
        catch (Exception ex)
        {
            Log.Exception(c.GetType().Name + " " + what + " on '" + c.SceneObject.Name + "'", ex);
        }
    }
}
