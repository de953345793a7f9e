using Platform.Logging;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Advances the animators whose current state has a length; idle or inactive ones are not visited.</summary>
internal sealed class AnimatorRunner
{
    private readonly SlottedList<Animator> _animators = new(static a => a.Slot, static (a, slot) => a.Slot = slot);
    private readonly Action<Animator> _advance;
    private readonly Action<Animator, Exception> _fault;
    private float _scaled;
    private float _real;

    public AnimatorRunner()
    {
        _advance = Advance;
        _fault = Fault;
    }

    public int Count => _animators.Count;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Step(float scaled, float real)
    {
        _scaled = scaled;
        _real = real;
        _animators.Walk(_advance, _fault);
    }

    private void Advance(Animator a)
    {
        // An animator switched off and on again during its own step keeps its new place.
        var slot = a.Slot;
        if (!a.Advance(a.UseRealTime ? _real : _scaled) && a.Slot == slot)
        {
            _animators.Remove(a);
        }
    }

    private void Fault(Animator a, Exception ex)
    {
        Log.Exception("animator on '" + a.SceneObject.Name + "'", ex);
        _animators.Remove(a);
    }
}
