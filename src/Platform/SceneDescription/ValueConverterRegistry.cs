using System.Globalization;
using System.Numerics;
using System.Reflection;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// How description values become member values. Exact types come first, then rules for families of types
/// (the rule registered last wins). Built in: texts, numbers, flags, enums by name, vectors as [x, y(, z)],
/// nullable values, arrays and lists, references to objects and components by path, a "Color" struct from
/// "#rrggbb(aa)", and any other class or struct from an object of its members.
/// </summary>
public sealed class ValueConverterRegistry
{
    private readonly Dictionary<Type, SceneValueConverter> _exact = new();
    private readonly List<(Func<Type, bool> Applies, SceneValueConverter Convert)> _rules = new();
    private readonly Dictionary<Type, SceneValueConverter> _resolved = new();

    // What was registered after the built-in set: generated member code converts a type itself only while the
    // built-in conversion of that type is the one in force.
    private readonly HashSet<Type> _replaced = new();
    private bool _rulesAdded;
    private bool _builtIn;

    public ValueConverterRegistry()
    {
        RegisterRule(static _ => true, ConvertPlainObject);
        RegisterRule(IsColorStruct, ConvertColor);
        RegisterRule(static t => typeof(Component).IsAssignableFrom(t), ConvertComponentReference);
        RegisterRule(static t => t == typeof(SceneObject), static (v, _, c) => v.IsNull ? null : c.ResolveObject(v));
        RegisterRule(static t => ListElementType(t) is not null, ConvertList);
        RegisterRule(static t => t.IsArray && t.GetArrayRank() == 1, ConvertArray);
        RegisterRule(static t => Nullable.GetUnderlyingType(t) is not null, static (v, t, c) => v.IsNull ? null : c.Convert(v, Nullable.GetUnderlyingType(t)!));
        RegisterRule(static t => t.IsEnum, ConvertEnum);
        Register(typeof(Platform.Ui.ClickBinding), ConvertClickBinding);

        Register(static v => StockText(v)!);
        Register(StockBool);
        Register(static v => v.AsSingle());
        Register(static v => v.AsDouble());
        Register(static v => ParseNumber<decimal>(v, NumberStyles.Float));
        Register(static v => ParseNumber<byte>(v, NumberStyles.Integer));
        Register(static v => ParseNumber<sbyte>(v, NumberStyles.Integer));
        Register(static v => ParseNumber<short>(v, NumberStyles.Integer));
        Register(static v => ParseNumber<ushort>(v, NumberStyles.Integer));
        Register(StockInt);
        Register(static v => ParseNumber<uint>(v, NumberStyles.Integer));
        Register(StockLong);
        Register(static v => ParseNumber<ulong>(v, NumberStyles.Integer));
        Register(StockVector2);
        Register(StockVector3);
        _builtIn = true;
    }

    /// <summary>Converts values of exactly <typeparamref name="T"/>; replaces any earlier converter of it.</summary>
    public void Register<T>(Func<SceneValue, T> convert) => Register(typeof(T), (v, _, _) => convert(v));

    public void Register(Type type, SceneValueConverter convert)
    {
        if (_builtIn)
        {
            _replaced.Add(type);
        }

        _exact[type] = convert;
        _resolved.Clear();
    }

    /// <summary>Converts every type <paramref name="applies"/> accepts, ahead of the rules registered before it.</summary>
    public void RegisterRule(Func<Type, bool> applies, SceneValueConverter convert)
    {
        _rulesAdded |= _builtIn;
        _rules.Add((applies, convert));
        _resolved.Clear();
    }

    /// <summary>"#rrggbb" or "#rrggbbaa" as four channels from 0 to 1.</summary>
    public static (float R, float G, float B, float A) ParseHexColor(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException("expected a colour \"#rrggbb\" or \"#rrggbbaa\", found \"" + text + "\"");
        }

        if (text.Length == 7)
        {
            bits = (bits << 8) | 0xff;
        }

        return (((bits >> 24) & 0xff) / 255f, ((bits >> 16) & 0xff) / 255f, ((bits >> 8) & 0xff) / 255f, (bits & 0xff) / 255f);
    }

    internal object? Convert(SceneValue value, Type type, SceneValueContext context)
    {
        try
        {
            return Find(type)(value, type, context);
        }
        catch (Exception ex) when (ex is not SceneDescriptionException)
        {
            throw context.BadValue(value, ex);
        }
    }

    private SceneValueConverter Find(Type type)
    {
        if (_exact.TryGetValue(type, out var exact) || _resolved.TryGetValue(type, out exact))
        {
            return exact;
        }

        for (var i = _rules.Count - 1; i >= 0; i--)
        {
            if (_rules[i].Applies(type))
            {
                _resolved[type] = _rules[i].Convert;
                return _rules[i].Convert;
            }
        }

        throw new InvalidOperationException("no conversion to " + type.Name);
    }

    /// <summary>
    /// Whether the conversions generated code makes itself (texts, flags, numbers, vectors, enums) are all still
    /// the built-in ones, which touch nothing shared, so that values can be set on several threads at once.
    /// </summary>
    internal bool TypedConversionsBuiltIn()
    {
        if (_rulesAdded)
        {
            return false;
        }

        foreach (var type in _replaced)
        {
            if (type.IsEnum || type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(long)
                || type == typeof(float) || type == typeof(double) || type == typeof(Vector2) || type == typeof(Vector3))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether values of a type with a built-in exact conversion still take that conversion.</summary>
    internal bool IsStock(Type type) => !_replaced.Contains(type);

    /// <summary>Whether values of a type converted by a built-in rule (enums, references) still take that rule.</summary>
    internal bool IsStockRule(Type type) => !_rulesAdded && !_replaced.Contains(type);

    internal static string? StockText(SceneValue v) => v.IsNull ? null : v.AsString();

    internal static bool StockBool(SceneValue v) =>
        v.Kind == SceneValueKind.Bool ? v.Bool : throw new FormatException("expected true or false, found " + v.Describe());

    internal static int StockInt(SceneValue v) =>
        v.TryWhole(out var n) && n is >= int.MinValue and <= int.MaxValue ? (int)n : ParseNumber<int>(v, NumberStyles.Integer);

    internal static long StockLong(SceneValue v) => v.TryWhole(out var n) ? n : ParseNumber<long>(v, NumberStyles.Integer);

    internal static Vector2 StockVector2(SceneValue v)
    {
        var f = Floats(v, 2, 2);
        return new Vector2(f.X, f.Y);
    }

    internal static Vector3 StockVector3(SceneValue v) => Floats(v, 2, 3);

    internal static T StockEnum<T>(SceneValue v)
        where T : struct, Enum
    {
        var text = v.AsString();
        if (!IsNumeric(text) && Enum.TryParse<T>(text, ignoreCase: false, out var parsed)
            && (Enum.IsDefined(parsed) || typeof(T).IsDefined(typeof(FlagsAttribute), false)))
        {
            return parsed;
        }

        throw NotAName(text, typeof(T));
    }

    internal static T? StockComponent<T>(SceneValue v, SceneValueContext context)
        where T : Component
    {
        if (v.IsNull)
        {
            return null;
        }

        return context.ResolveObject(v).GetComponent<T>() ?? throw NoComponent(v.AsString(), typeof(T));
    }

    internal static T ParseNumber<T>(SceneValue v, NumberStyles style)
        where T : INumber<T>
    {
        if (v.Kind == SceneValueKind.Number && T.TryParse(v.Text, style, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        throw new FormatException("expected " + (style == NumberStyles.Integer ? "a whole number" : "a number")
            + " that fits " + typeof(T).Name + ", found " + v.Describe());
    }

    // Two or three numbers, the third 0 when absent.
    private static Vector3 Floats(SceneValue v, int min, int max)
    {
        var items = v.AsArray();
        if (items.Count < min || items.Count > max)
        {
            var wanted = min == max ? min.ToString(CultureInfo.InvariantCulture) : min.ToString(CultureInfo.InvariantCulture) + " or " + max.ToString(CultureInfo.InvariantCulture);
            throw new FormatException("expected " + wanted + " numbers, found " + items.Count.ToString(CultureInfo.InvariantCulture));
        }

        return new Vector3(items[0].AsSingle(), items[1].AsSingle(), items.Count > 2 ? items[2].AsSingle() : 0f);
    }

    private static object ConvertEnum(SceneValue v, Type type, SceneValueContext context)
    {
        var text = v.AsString();
        if (!IsNumeric(text) && Enum.TryParse(type, text, ignoreCase: false, out var parsed)
            && (Enum.IsDefined(type, parsed!) || type.IsDefined(typeof(FlagsAttribute), false)))
        {
            return parsed!;
        }

        throw NotAName(text, type);
    }

    // Enum names only: a number would parse to a value of no name.
    private static bool IsNumeric(string text) => text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] is '-' or '+');

    private static FormatException NotAName(string text, Type type) => new("'" + text + "' is not a name of " + type.Name);

    private static FormatException NoComponent(string path, Type type) => new("'" + path + "' has no " + type.Name + " component");

    private static object? ConvertArray(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.IsNull)
        {
            return null;
        }

        var items = v.AsArray();
        var element = type.GetElementType()!;
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(context.Convert(items[i], element), i);
        }

        return array;
    }

    // Component list members are List<T> or an interface of it, of element types the client's assemblies use.
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("AOT", "IL3050", Justification = "The list types are those of the component members, built with their assemblies.")]
    private static object? ConvertList(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.IsNull)
        {
            return null;
        }

        var items = v.AsArray();
        var element = ListElementType(type)!;
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), items.Count)!;
        foreach (var item in items)
        {
            list.Add(context.Convert(item, element));
        }

        return list;
    }

    // List<T> itself, or an interface a List<T> can stand for.
    private static Type? ListElementType(Type t)
    {
        if (!t.IsGenericType)
        {
            return null;
        }

        var def = t.GetGenericTypeDefinition();
        return def == typeof(List<>) || def == typeof(IList<>) || def == typeof(ICollection<>) || def == typeof(IEnumerable<>)
            || def == typeof(IReadOnlyList<>) || def == typeof(IReadOnlyCollection<>)
            ? t.GetGenericArguments()[0]
            : null;
    }

    // A binding's "Target" is a path, resolved when the scene is built (relative to the object being filled).
    private static object? ConvertClickBinding(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.IsNull)
        {
            return null;
        }

        var binding = new Platform.Ui.ClickBinding();
        context.FillMembers(binding, v, "Target");
        if (v.Get("Target") is { IsNull: false } target)
        {
            binding.Target = context.ResolveObject(target);
        }

        return binding;
    }

    private static object? ConvertComponentReference(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.IsNull)
        {
            return null;
        }

        var target = context.ResolveObject(v);
        return target.GetComponent(type) ?? throw NoComponent(v.AsString(), type);
    }

    private static bool IsColorStruct(Type t) => t.IsValueType && t.Name == "Color" && ColorConstructor(t) is not null;

    private static ConstructorInfo? ColorConstructor(Type t) =>
        t.GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })
        ?? t.GetConstructor(new[] { typeof(byte), typeof(byte), typeof(byte), typeof(byte) });

    private static object? ConvertColor(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.Kind == SceneValueKind.Map)
        {
            return ConvertPlainObject(v, type, context);
        }

        var (r, g, b, a) = ParseHexColor(v.AsString());
        var ctor = ColorConstructor(type)!;
        return ctor.GetParameters()[0].ParameterType == typeof(float)
            ? ctor.Invoke(new object[] { r, g, b, a })
            : ctor.Invoke(new object[] { ToByte(r), ToByte(g), ToByte(b), ToByte(a) });
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(channel * 255f);

    private static object? ConvertPlainObject(SceneValue v, Type type, SceneValueContext context)
    {
        if (v.IsNull && !type.IsValueType)
        {
            return null;
        }

        if (type.IsAbstract || type.IsInterface || type == typeof(object) || typeof(Delegate).IsAssignableFrom(type)
            || (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null))
        {
            throw new FormatException("members of type " + type.Name + " cannot be set from a description");
        }

        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        context.FillMembers(instance, v);
        return instance;
    }
}
