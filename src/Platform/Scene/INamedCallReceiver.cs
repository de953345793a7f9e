namespace Platform.Scene;

/// <summary>
/// A component that answers calls by name (animation events) itself, so that a call costs no reflection; a name it
/// does not take goes on to the method lookup as for any component.
/// </summary>
public interface INamedCallReceiver
{
    /// <summary>Runs the parameterless method of that name; false when it takes no such name.</summary>
    bool ReceiveCall(string methodName);
}
