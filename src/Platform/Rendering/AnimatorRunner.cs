using Platform.Logging;

namespace Platform.Rendering;

/// <summary>Advances the animators whose current state has a length; idle or inactive ones are not visited.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator?> _animators = new();
    private int _holes;
    private bool _stepping;

    public int Count => _animators.Count - _holes;

    public void Add(Animator animator)
    {
        if (animator.Slot >= 0)
        {
            return;
        }

        animator.Slot = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(Animator animator)
    {
        var slot = animator.Slot;
        if (slot < 0)
        {
            return;
        }

        _animators[slot] = null;
        animator.Slot = -1;
        _holes++;
        if (!_stepping)
        {
            Compact();
        }
    }

    public void Step(float scaled, float real)
    {
        _stepping = true;
        try
        {
            var count = _animators.Count;
            for (var i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (a is null)
                {
                    continue;
                }

                bool keep;
                try
                {
                    keep = a.Advance(a.UseRealTime ? real : scaled);
                }
                catch (Exception ex)
                {
                    Log.Exception("animator on '" + a.SceneObject.Name + "'", ex);
                    keep = false;
                }

                if (!keep && a.Slot == i)
                {
                    Remove(a);
                }
            }
        }
        finally
        {
            _stepping = false;
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a is null)
            {
                continue;
            }

            a.Slot = w;
            _animators[w++] = a;
        }

        _animators.RemoveRange(w, _animators.Count - w);
        _holes = 0;
    }
}
