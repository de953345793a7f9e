namespace Client.Ui;

/// <summary>
/// On a button's handler: the method of that name on the same receiver runs when the press rule holds a press of the
/// button, where a held press would otherwise do nothing (a confirm closes its pop-up while the first buy is on its
/// way). The named method starts no request and asks nothing: what it runs is not held, and the handler's own
/// check is what refuses its work a second time.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class WhenHeldAttribute(string handler) : Attribute
{
    /// <summary>The receiver's method run in place of a held press; it takes no argument or the pressed button.</summary>
    public string Handler { get; } = handler;
}
