/*
 * Holds one named method call on a component with its due time; all of it is fixed at construction
 * except Cancelled, which can change later.
 */
using System.Reflection;
using Platform.Scene;

namespace Platform.Routines;

internal sealed class DelayedCall
{
    public DelayedCall(Component target, string name, MethodInfo method, double due)
    {
        Target = target;
        Name = name;
        Method = method;
        Due = due;
    }

    public Component Target { get; }

    public string Name { get; }

    public MethodInfo Method { get; }

    public double Due { get; }

    public bool Cancelled { get; set; }
}
