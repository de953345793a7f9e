using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Net;

/// <summary>
/// The client's rule for every press of a button or toggle: while the questions a press posted are queued or shown,
/// or a state-changing request it (or one of its questions' Yes) made is on its way, a second press of that widget
/// does nothing. The reply frees it. Each widget, a copied row's included, holds on its own.
/// </summary>
public sealed class PressGuard : IPressGuard
{
    private readonly Dictionary<SceneObject, PressHold> _held = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _freed = [];

    /// <summary>Widgets held now (for the tests and the log).</summary>
    public int HeldCount
    {
        get
        {
            Sweep();
            return _held.Count;
        }
    }

    public void Press(SceneObject widget, Action press)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(press);
        Sweep();
        if (_held.ContainsKey(widget))
        {
            Log.Debug("press on '" + widget.Name + "' ignored: what its last press started is still under way");
            return;
        }

        var hold = new PressHold();

        // The Yes of a question holds nothing itself: the widget that posted the question holds until the reply.
        if (!hold.Run(press) && hold.Holds())
        {
            _held[widget] = hold;
        }
    }

    private void Sweep()
    {
        foreach (var (widget, hold) in _held)
        {
            if (widget.IsDestroyed || !hold.Holds())
            {
                _freed.Add(widget);
            }
        }

        foreach (var widget in _freed)
        {
            _held.Remove(widget);
        }

        _freed.Clear();
    }
}
