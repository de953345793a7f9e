using System.Collections;
using Platform.Scene;

namespace Client.Net;

/// <summary>
/// Lets one press at a time through: while the request it started waits for a busy layer or for its reply, a second
/// press sends nothing, so a buy or a harvest cannot go out twice. A key keeps apart presses that may wait side by
/// side (two plots of the farm).
/// </summary>
public sealed class PressGate
{
    private readonly HashSet<int> _held = [];

    public bool IsHeld(int key = 0) => _held.Contains(key);

    /// <summary>Starts the request on the owner unless one of the same key is still under way.</summary>
    public void Start(Component owner, Func<IEnumerator> request, int key = 0)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(request);
        if (_held.Add(key) && owner.StartRoutine(Holding(request(), key)) is null)
        {
            _held.Remove(key);
        }
    }

    // The key is let go however the request ends, a stopped routine included.
    private IEnumerator Holding(IEnumerator request, int key)
    {
        try
        {
            yield return request;
        }
        finally
        {
            _held.Remove(key);
        }
    }
}
