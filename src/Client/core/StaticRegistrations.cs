using System.Reflection;

namespace Client.Core;

/// <summary>Tables that feature folders fill beside their own code: each registrar class has a static <c>Register(table)</c>.</summary>
internal static class StaticRegistrations
{
    /// <summary>Calls <c>Register(table)</c> of every class of the client that implements the interface <paramref name="registrar"/>.</summary>
    public static TTable Run<TTable>(Type registrar, TTable table)
    {
        foreach (var type in registrar.Assembly.GetTypes())
        {
            if (!type.IsAbstract && !type.IsInterface && registrar.IsAssignableFrom(type))
            {
                // The implementation by name rather than by interface map, which ahead-of-time builds cannot give for static members.
                var register = type.GetMethod("Register", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, [typeof(TTable)])
                    ?? type.GetMethod(registrar.FullName + ".Register", BindingFlags.NonPublic | BindingFlags.Static, [typeof(TTable)]);
                register?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [table], null);
            }
        }

        return table;
    }
}
