using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Plays named states of a figure. States come from <see cref="States"/> (text, see <see cref="AnimatorState.ParseList"/>)
/// or <see cref="AddState"/>; a state with a length advances on the scaled clock while the object is active, calls its
/// events by name on the components of this object (no receiver needed), loops, or ends and goes on to its next state.
/// Playing a name that is not defined just records it as the current state.
/// </summary>
public class Animator : Component
{
    // Frame times add up with rounding; three frames of 1/30 s reach an event at 0.1 s.
    private const float Epsilon = 1e-5f;

    private List<AnimatorState> _states = new();
    private Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private string? _statesText;
    private AnimatorState? _current;
    private int _nextEvent;

    /// <summary>The state definitions as text; setting it replaces the states.</summary>
    public string? States
    {
        get => _statesText;
        set
        {
            _statesText = value;
            _states = AnimatorState.ParseList(value);
        }
    }

    /// <summary>The state entered when the object becomes active; the first defined state when empty.</summary>
    public string DefaultState { get; set; } = string.Empty;

    public string CurrentStateName { get; private set; } = string.Empty;

    public AnimatorState? CurrentState => _current;

    /// <summary>Seconds since the current state (or its current pass) began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Progress through the current state: passes completed plus the part of this one (0 for a state without length).</summary>
    public float NormalizedTime => _current is { Length: > 0f } s ? PassCount + (StateTime / s.Length) : 0f;

    public int PassCount { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool UseRealTime { get; set; }

    public bool ApplyRootMotion { get; set; } = true;

    public AnimatorCullingMode CullingMode { get; set; } = AnimatorCullingMode.AlwaysAnimate;

    /// <summary>How many times a state was entered.</summary>
    public int PlayCount { get; private set; }

    internal int Slot { get; set; } = -1;

    public IReadOnlyList<AnimatorState> DefinedStates => _states;

    /// <summary>
    /// Looks up now, for every component of this object, the methods the states' events call (a figure built before
    /// play), so that its first events in play look nothing up.
    /// </summary>
    public void PrepareEvents()
    {
        var components = SceneObject.ComponentList;
        foreach (var state in _states)
        {
            foreach (var e in state.Events)
            {
                for (var i = 0; i < components.Count; i++)
                {
                    if (e.Argument is null)
                    {
                        Routines.MemberLookup.Parameterless(components[i].GetType(), e.Method);
                    }
                }
            }
        }
    }

    public AnimatorState AddState(string name, float length = 0f, bool loop = false)
    {
        var state = new AnimatorState(name, length, loop);
        _states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Enters the state; playing the state that already plays changes nothing.</summary>
    public void Play(string stateName)
    {
        if (stateName != CurrentStateName)
        {
            PlayFromStart(stateName);
        }
    }

    /// <summary>Enters the state from its beginning, also when it plays already.</summary>
    public void PlayFromStart(string stateName)
    {
        CurrentStateName = stateName;
        _current = FindState(stateName);
        StateTime = 0f;
        PassCount = 0;
        _nextEvent = 0;
        PlayCount++;
        if (SceneObject is not null && IsActiveAndEnabled && _current is { Length: > 0f })
        {
            Engine.Animators.Add(this);
        }
    }

    /// <summary>Enters the state whose trigger has that name, or remembers the trigger when none has it.</summary>
    public void SetTrigger(string name)
    {
        foreach (var s in _states)
        {
            if (s.Trigger == name)
            {
                _triggers.Remove(name);
                PlayFromStart(s.Name);
                return;
            }
        }

        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.TryGetValue(name, out var v) ? v : 0f;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1f : 0f;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Moves the current state on by scaled seconds; false when it no longer needs to advance.</summary>
    internal bool Advance(float seconds)
    {
        var state = _current;
        if (state is null || state.Length <= 0f)
        {
            return false;
        }

        StateTime += seconds * Speed;
        while (true)
        {
            if (!FireEventsUpTo(state, Math.Min(StateTime, state.Length)) || _current != state)
            {
                // An event changed the state or switched the object off; the new state advances from the next frame.
                return _current is { Length: > 0f } && IsActiveAndEnabled;
            }

            if (StateTime + Epsilon < state.Length)
            {
                return true;
            }

            if (state.Loop)
            {
                StateTime = Math.Max(0f, StateTime - state.Length);
                PassCount++;
                _nextEvent = 0;
                continue;
            }

            StateTime = state.Length;
            if (state.Next is { } next)
            {
                PlayFromStart(next);
                return _current is { Length: > 0f };
            }

            return false;
        }
    }

    // Like a figure coming back on screen, an animator that becomes active starts over in its default state.
    protected internal override void OnEnabled()
    {
        var first = DefaultState.Length > 0 ? DefaultState : _states.Count > 0 ? _states[0].Name : null;
        if (first is not null)
        {
            PlayFromStart(first);
        }
        else if (_current is { Length: > 0f })
        {
            Engine.Animators.Add(this);
        }
    }

    protected internal override void OnDisabled() => Engine.Animators.Remove(this);

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // Definitions are shared read-only; parameters and triggers are the copy's own.
        _parameters = new Dictionary<string, float>(_parameters, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        Slot = -1;
    }

    private bool FireEventsUpTo(AnimatorState state, float time)
    {
        var events = state.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= time + Epsilon)
        {
            var e = events[_nextEvent++];
            if (e.Argument is null)
            {
                Engine.SendByName(SceneObject, e.Method);
            }
            else
            {
                Ui.NamedCall.Send(SceneObject, e.Method, e.Argument);
            }

            if (_current != state || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }
}
