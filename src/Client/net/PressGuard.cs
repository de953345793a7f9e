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
/// for the same record does nothing but what its handler names to run while held (<see cref="WhenHeldAttribute"/>);
/// the reply frees it. A list's row is known by the record it shows (<see cref="RowRecord"/>): the same record shown
/// again, in the same row object or another (the list closed and reopened, scrolled out and back), stays held, and a
/// row object drawn with another record takes a new press. Any other widget is its own record, hidden or not.
/// </summary>
public sealed class PressGuard : IPressGuard
{
    private static readonly ConcurrentDictionary<(Type Receiver, string Method), string?> HeldParts = new();

    private readonly Dictionary<PressKey, PressHold> _held = [];
    private readonly List<PressKey> _freed = [];

    /// <summary>Presses held now (for the tests and the log).</summary>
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
        var key = PressKey.Of(widget);
        if (_held.ContainsKey(key))
        {
            var ran = RunHeldParts(widget);
            Log.Debug("press on '" + widget.Name + "' held: what its last press started for the record it shows is still under way"
                + (ran > 0 ? "; its held part ran" : string.Empty));
            return;
        }

        var hold = new PressHold();

        // The Yes of a question holds nothing itself: the widget that posted the question holds until the reply.
        if (!hold.Run(press) && hold.Holds())
        {
            _held[key] = hold;
        }
    }

    private void Sweep()
    {
        foreach (var (key, hold) in _held)
        {
            if (!hold.Holds() || key.Place is SceneObject { IsDestroyed: true })
            {
                _freed.Add(key);
            }
        }

        foreach (var key in _freed)
        {
            _held.Remove(key);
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

    /// <summary>
    /// What a press acts on, the key of its hold: a list row's button is the list, the record the row shows and the
    /// button's place in the row; any other widget is itself.
    /// </summary>
    private readonly record struct PressKey(object Place, object? Record, string PlaceInRow)
    {
        public static PressKey Of(SceneObject widget)
        {
            if (RowRecord.Of(widget) is not { List: { } list } row)
            {
                return new PressKey(widget, null, string.Empty);
            }

            var path = new List<string>();
            for (var o = widget; o is not null && o != row.SceneObject; o = o.Parent)
            {
                path.Add(o.SiblingIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            path.Reverse();
            return new PressKey(list, row.Record, string.Join('/', path));
        }
    }
}
