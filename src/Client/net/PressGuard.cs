using System.Collections;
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
/// does nothing but what its handler names to run while held (<see cref="WhenHeldAttribute"/>). The reply frees it, and
/// so does the widget going hidden (a new row or window stands there then). Each widget, a copied row's included, holds on its own.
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
        if (!hold.Run(press) && hold.Holds() && Watch(widget, hold))
        {
            _held[widget] = hold;
        }
    }

    // A hold lives on its widget as a routine started there does: the widget hidden (its row freed or drawn again,
    // its window closed) lets it go, even where the request runs elsewhere (a question's Yes runs on the box). A row
    // shown again, maybe for another record, takes a new press, which waits for the busy layer on the normal road.
    private static bool Watch(SceneObject widget, PressHold hold) =>
        !widget.IsDestroyed && widget.ActiveInHierarchy && widget.Components.Count > 0
        && widget.Components[0].StartRoutine(Holding(hold)) is not null;

    private static IEnumerator Holding(PressHold hold)
    {
        try
        {
            while (hold.Holds())
            {
                yield return null;
            }
        }
        finally
        {
            hold.LetGo();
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
