using System.Collections;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>
/// A piece of behaviour or state on a scene object. The engine calls the steps below in a fixed order:
/// <see cref="OnCreate"/> when the object is first active, <see cref="OnEnabled"/> / <see cref="OnDisabled"/>
/// as it becomes live or not, <see cref="OnFirstStart"/> at the start of the first frame it is live, then each frame
/// <see cref="OnFixedStep"/> (zero or more), <see cref="OnFrame"/>, routines and tweens, <see cref="OnLateFrame"/>,
/// <see cref="OnEndOfFrame"/>; <see cref="OnPause"/> on application pause and resume; <see cref="OnDestroyed"/> last.
/// Only types that override a step are visited for it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;

    public Engine Engine => SceneObject.Engine;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>Routines of this owner not yet ended, so that stopping them all looks at the list only when there are some.</summary>
    internal int RunningRoutines { get; set; }

    public bool IsDestroyed { get; internal set; }

    internal ComponentTypeInfo TypeInfo { get; set; } = null!;

    /// <summary>Index of this component in each step list it is in; -1 when not in it.</summary>
    internal int[] Slots { get; private set; } = NewSlots();

    /// <summary>Whether this component takes part when its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject?.Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public Routine? StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this component with that name (no or one argument).</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => Engine.Routines.StartByName(this, methodName, argument);

    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);

    public void StopRoutine(string methodName) => Engine.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of that name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.Routines.InvokeLater(this, methodName, delaySeconds);

    public void CancelInvoke(string? methodName = null) => Engine.Routines.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Routines.IsInvoking(this, methodName);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnFirstStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnEndOfFrame()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>After this component was copied from <paramref name="source"/>: deep-copy any state the copy must not share.</summary>
    protected internal virtual void OnCopied(Component source, CopyMap map)
    {
    }

    private static int[] NewSlots() => new[] { -1, -1, -1, -1, -1 };

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetEngineState()
    {
        Created = false;
        Started = false;
        Live = false;
        PendingStart = false;
        RunningRoutines = 0;
        IsDestroyed = false;
        Slots = NewSlots();
    }
}
