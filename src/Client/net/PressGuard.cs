using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Scene;
using Platform.Ui;

namespace Client.Net;

using Client.Ui;

/// <summary>
/// The client's rule for every press of a button or toggle: while the questions a press posted are queued or shown,
/// or a state-changing request it (or one of its questions' Yes) made is on its way, a second press of that widget
/// does nothing but what its handler names to run while held (<see cref="WhenHeldAttribute"/>). The reply frees it.
/// Each widget, a copied row's included, holds on its own.
/// </summary>
public sealed class PressGuard : IPressGuard
{
    private static readonly ConcurrentDictionary<(Type Receiver, string Method), string?> HeldParts = new();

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
            var ran = RunHeldParts(widget);
            Log.Debug("press on '" + widget.Name + "' held: what its last press started is still under way"
                + (ran > 0 ? "; its held part ran" : string.Empty));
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

    // A held part runs on the receivers the button's own bindings reach.
    private static int RunHeldParts(SceneObject widget)
    {
        if (widget.GetComponent<Button>() is not { } button)
        {
            return 0;
        }

        var ran = 0;
        foreach (var binding in button.Bindings.ToList())
        {
            foreach (var receiver in NamedCall.Receivers(binding.TargetIn(widget.Engine)).ToList())
            {
                if (HeldPart(receiver.GetType(), binding.Method) is { } part && NamedCall.Call(receiver, part, button))
                {
                    ran++;
                }
            }
        }

        return ran;
    }

    private static string? HeldPart(Type receiver, string method) =>
        HeldParts.GetOrAdd((receiver, method), static key => key.Receiver
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == key.Method)
            .Select(m => m.GetCustomAttribute<WhenHeldAttribute>(inherit: true)?.Handler)
            .FirstOrDefault(h => h is not null));
}
