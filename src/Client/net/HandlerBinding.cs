using System.Reflection;

namespace Client.Net;

/// <summary>The registry field and reply handler of one catalogue entry, or why they are missing.</summary>
internal sealed class HandlerBinding
{
    private HandlerBinding(FieldInfo? field, MethodInfo? method, string? missing)
    {
        Field = field;
        Method = method;
        Missing = missing;
    }

    public FieldInfo? Field { get; }

    public MethodInfo? Method { get; }

    /// <summary>Null when both exist.</summary>
    public string? Missing { get; }

    /// <summary>Finds the static field <c>m_&lt;Owner&gt;</c> of the registry and the handler <c>RES_...(string, string)</c> returning text on its type.</summary>
    public static HandlerBinding Resolve(Type? registry, CommandEntry entry)
    {
        if (registry is null)
        {
            return new HandlerBinding(null, null, "no registry type Main");
        }

        var field = registry.GetField(entry.OwnerField, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        if (field is null)
        {
            return new HandlerBinding(null, null, "no registry field Main." + entry.OwnerField);
        }

        var method = field.FieldType.GetMethod(
            entry.Handler,
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance,
            [typeof(string), typeof(string)]);
        if (method is null || method.ReturnType != typeof(string))
        {
            return new HandlerBinding(field, null, "no handler " + field.FieldType.Name + "." + entry.Handler + "(string, string) returning string");
        }

        return new HandlerBinding(field, method, null);
    }
}
