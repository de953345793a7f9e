using System.Reflection;

namespace Client.Core;

/// <summary>
/// Tables that feature folders fill beside their own code: each registrar class has a static <c>Register(table)</c>.
/// The calls are written at build time by the scene generator; the scan of the assembly's types is the fall-back.
/// </summary>
internal static partial class StaticRegistrations
{
    /// <summary>Calls <c>Register(table)</c> of every class of the client that implements the interface <paramref name="registrar"/>.</summary>
    public static TTable Run<TTable>(Type registrar, TTable table)
        where TTable : notnull
    {
        if (Written(registrar) is not { } run)
        {
            return Scanned(registrar, table);
        }

        run(table);
        return table;
    }

    /// <summary>The calls written at build time for the registrar; null in a build without them.</summary>
    internal static Action<object>? Written(Type registrar)
    {
        Action<object>? run = null;
        Written(registrar, ref run);
        return run;
    }

    static partial void Written(Type registrar, ref Action<object>? run);

    /// <summary>The registrars as the scan finds them: the fall-back, and what the written calls must equal.</summary>
    internal static TTable Scanned<TTable>(Type registrar, TTable table)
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
