/*
 * Checks the scene component table generated for an assembly against what reflection reports, once
 * for the platform's assembly and once for the client's. The first test compares the lists: types,
 * members, hooks, factories and parameterless methods. The second test sets each reflected member
 * twice, through the table's fill code and through the registry's conversion, and compares the
 * outcome and the value read back. Row numbers link the table's calls, so index i in Types() must
 * mean the same type in Members, Hooks, Create and Fill.
 */
using System.Reflection;
using Platform.SceneDescription;

namespace Client.Tests.Core.Startup;

using Client.Core;

/// <summary>The component table written at build time must say what the reflection scan would.</summary>
public sealed class SceneTypeTableTests
{
    /// <summary>
    /// The type given here only picks its assembly; the table under test is the one named by that
    /// assembly's attribute.
    /// </summary>
    [Theory]
    [InlineData(typeof(Platform.Scene.Component))]
    [InlineData(typeof(ClientBoot))]
    public void The_build_time_table_lists_the_types_and_members_reflection_finds(Type inAssembly)
    {
        var assembly = inAssembly.Assembly;
        var named = assembly.GetCustomAttribute<SceneTypeTableAttribute>();
        Assert.NotNull(named);
        var table = (SceneTypeTable)Activator.CreateInstance(named.Table)!;
        var types = table.Types();
        // Both sides are sorted by ordinal name, so the table may list its types in another order
        // than the scan. The indexes used below follow the table's own order.
        Assert.Equal(ComponentTypeRegistry.ScanByReflection(assembly).Select(Name).Order(StringComparer.Ordinal), types.Select(Name).Order(StringComparer.Ordinal));
        for (var i = 0; i < types.Length; i++)
        {
            // A null member list is skipped here; the other test requires it to go together with a
            // missing fill.
            if (table.Members(i) is { } members)
            {
                Assert.Equal(Describe(SceneMember.Reflect(types[i]).Values), Describe(members));
            }

            Assert.True((int)Platform.Scene.ComponentTypeInfo.ReflectHooks(types[i]) == table.Hooks(i), "steps of " + types[i].Name);
            if (table.Create(i) is { } made)
            {
                Assert.IsType(types[i], made);
            }
        }

        // Calls by name pass over a class whose list lacks the name: each list must be what reflection declares.
        var declared = table.ParameterlessMethods();
        Assert.NotNull(declared);
        // At least one entry must have names, or the loop below could pass while comparing only
        // empty lists.
        Assert.Contains(declared, static d => d.Names.Length > 0);
        foreach (var (type, names) in declared)
        {
            // SequenceEqual makes the order of the names count, unlike the sorted comparisons
            // above.
            Assert.True(Platform.Routines.MemberLookup.ReflectParameterless(type).SequenceEqual(names), "parameterless methods of " + type.FullName);
        }

        // Public types must have an entry even when its name list is empty; a type that is not
        // public may be left out.
        Assert.DoesNotContain(types, t => t.IsPublic && !declared.Any(d => d.Type == t));
    }

    [Theory]
    [InlineData(typeof(Platform.Scene.Component))]
    [InlineData(typeof(ClientBoot))]
    public void The_generated_member_code_sets_every_member_as_reflection_and_the_registry_do(Type inAssembly)
    {
        var assembly = inAssembly.Assembly;
        var table = (SceneTypeTable)Activator.CreateInstance(assembly.GetCustomAttribute<SceneTypeTableAttribute>()!.Table)!;
        using var engine = new Platform.Engine(new Platform.EngineOptions { ComponentAssemblies = { assembly } });

        // References point at one object that carries a component of every type the table can make.
        var target = engine.Scene.CreateObject("Ref", active: false);
        var types = table.Types();
        for (var i = 0; i < types.Length; i++)
        {
            if (table.Create(i) is { } made)
            {
                target.AddComponent(made);
            }
        }

        // The resolver ignores what it is asked for and returns the one target, so a reference
        // member gets the same object on both paths.
        var context = new SceneValueContext(engine.SceneValues, (_, _) => target);
        var filled = 0;
        for (var i = 0; i < types.Length; i++)
        {
            if (table.Fill(i) is not { } fill)
            {
                Assert.Null(table.Members(i));
                continue;
            }

            // Fill reports a name it does not know by returning false, not by throwing.
            Assert.False(fill(Make(table, types, i), "no such member", SceneValue.Null(1), context), "unknown member of " + types[i].Name);
            foreach (var member in SceneMember.Reflect(types[i]).Values)
            {
                var value = Sample(member.Type, target);
                context.BeginMember(member.Name);
                // Each path writes to its own fresh instance, so a value left by one cannot hide a
                // miss by the other.
                var generated = Make(table, types, i);
                var reflected = Make(table, types, i);
                // The inner assertion catches a fill that returns false without throwing. Outcome
                // lets assertion failures through, so they fail the test instead of becoming
                // comparable text.
                var byTable = Outcome(() => Assert.True(fill(generated, member.Name, value, context), member.Name));
                var byReflection = Outcome(() => member.Set(reflected, engine.SceneValues.Convert(value, member.Type, context)));
                var where = types[i].Name + "." + member.Name;
                Assert.True(byTable == byReflection, where + ": " + byTable + " / " + byReflection);
                Assert.True(Read(generated, member.Name) == Read(reflected, member.Name), where + " reads differently");

                // The early and the late pass between them set the member once, as one pass does.
                var split = Make(table, types, i);
                context.Pass = ScenePass.Early;
                var early = Outcome(() => fill(split, member.Name, value, context));
                context.Pass = ScenePass.Late;
                var late = Outcome(() => fill(split, member.Name, value, context));
                // The context is shared by the whole loop, so the pass goes back to All before the
                // next member is filled.
                context.Pass = ScenePass.All;
                // If one full pass sets the member, both partial passes must finish without a
                // fault. If it fails, at least one of them must fail with the same text. The bool
                // that fill returns is not looked at here; the read below shows whether the value
                // arrived.
                Assert.True(byTable == "set" ? early == "set" && late == "set" : early == byTable || late == byTable, where + " in two passes: " + early + " / " + late);
                Assert.True(Read(split, member.Name) == Read(generated, member.Name), where + " reads differently after two passes");
                filled++;
            }
        }

        // Fails the test when no member was compared, which would otherwise count as success.
        Assert.True(filled > 0);
    }

    /// <summary>
    /// Types the table cannot create come from their parameterless constructor, public or not; a
    /// type without one throws here.
    /// </summary>
    private static object Make(SceneTypeTable table, Type[] types, int i) => table.Create(i) ?? Activator.CreateInstance(types[i], nonPublic: true)!;

    // A value of the member's kind; null where the kind has none (lists, plain objects), which both ways must treat alike.
    private static SceneValue Sample(Type type, Platform.Scene.SceneObject target)
    {
        if (type == typeof(string))
        {
            return SceneValue.FromString("text", 1);
        }

        if (type == typeof(bool))
        {
            return SceneValue.FromBool(true, 1);
        }

        // An enum gets its first name as text, and one without names gets null.
        if (type.IsEnum)
        {
            return Enum.GetNames(type) is [var first, ..] ? SceneValue.FromString(first, 1) : SceneValue.Null(1);
        }

        // These come before the IsPrimitive test because float and double are primitive too and
        // would get a whole number there. The value 1.5 is exact in binary, so no rounding blurs
        // the comparison.
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return SceneValue.FromNumber("1.5", 1);
        }

        if (type.IsPrimitive)
        {
            return SceneValue.FromNumber("7", 1);
        }

        // Two numbers are given for Vector3 as well, so both paths also have to agree on a short
        // array.
        if (type == typeof(System.Numerics.Vector2) || type == typeof(System.Numerics.Vector3))
        {
            return SceneValue.FromArray([SceneValue.FromNumber("1", 1), SceneValue.FromNumber("2", 1)], 1);
        }

        // A base class or interface counts as a reference when some component on the target
        // implements it; other types fall through to null.
        var referenced = type == typeof(Platform.Scene.SceneObject) || target.Components.Any(type.IsInstanceOfType);
        return referenced ? SceneValue.FromString("Ref", 1) : SceneValue.Null(1);
    }

    // The fault's text (both ways name the member alike), or "set".
    private static string Outcome(Action set)
    {
        try
        {
            set();
            return "set";
        }
        catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
        {
            // Reflection wraps a setter's exception, so the inner message is taken to match the
            // direct call. A SceneDescriptionException keeps its own message even when it has an
            // inner one.
            return ex.GetType() == typeof(SceneDescriptionException) ? ex.Message : (ex.InnerException ?? ex).Message;
        }
    }

    // What the member holds: the same object for references, the same text for values.
    private static string Read(object owner, string name)
    {
        object? value;
        try
        {
            // Only public fields and public getters are read. Other members give "unread" on both
            // sides, so for them the comparison rests on the outcome text alone.
            value = owner.GetType().GetField(name) is { } field ? field.GetValue(owner)
                : owner.GetType().GetProperty(name) is { GetMethod.IsPublic: true } property ? property.GetValue(owner) : "unread";
        }
        catch (TargetInvocationException ex)
        {
            return "throws " + ex.InnerException?.GetType().Name;
        }

        // References compare by identity hash, collections only by count: two lists of three
        // different items both read "items 3".
        return value switch
        {
            null => "null",
            Platform.Scene.Component or Platform.Scene.SceneObject => "ref " + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value),
            string text => text,
            System.Collections.ICollection items => "items " + items.Count,
            _ => value.ToString() ?? "?",
        };
    }

    private static string Name(Type t) => t.FullName ?? t.Name;

    /// <summary>
    /// Sorting makes member order irrelevant; only names and types are compared.
    /// </summary>
    private static string[] Describe(IEnumerable<SceneMember> members) =>
        members.Select(static m => m.Name + ":" + m.Type.FullName).Order(StringComparer.Ordinal).ToArray();
}
