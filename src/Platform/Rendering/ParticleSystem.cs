using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A particle effect kept as state: whether it plays, how long one pass lasts, whether it loops. Its drawn output is
/// the <see cref="Renderer"/> on the same object. Play time is read from the scaled clock, so nothing runs per frame.
/// </summary>
public class ParticleSystem : Component
{
    private bool _playing;
    private double _startTime;

    /// <summary>Start playing whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one pass; a non-looping effect stops after it.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Playing now: started, not stopped, and still within its pass unless it loops.</summary>
    public bool IsPlaying => _playing && SceneObject is { ActiveInHierarchy: true } && (Loop || Engine.Time.Time - _startTime < Duration);

    public int PlayCount { get; private set; }

    public Renderer? Renderer => SceneObject.GetComponent<Renderer>();

    public void Play()
    {
        _playing = true;
        _startTime = Engine.Time.Time;
        PlayCount++;
    }

    public void Stop() => _playing = false;

    /// <summary>Plays or stops this effect and every effect below it, inactive ones included.</summary>
    public void SetPlayingInChildren(bool playing)
    {
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (playing)
            {
                p.Play();
            }
            else
            {
                p.Stop();
            }
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => _playing = false;
}
