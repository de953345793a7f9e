using System.Reflection;
using Platform.SceneDescription;

namespace Client.Tests.Core.Startup;

using Client.Core;

/// <summary>The component table written at build time must say what the reflection scan would.</summary>
public sealed class SceneTypeTableTests
{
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
        Assert.Equal(ComponentTypeRegistry.ScanByReflection(assembly).Select(Name).Order(StringComparer.Ordinal), types.Select(Name).Order(StringComparer.Ordinal));
        for (var i = 0; i < types.Length; i++)
        {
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
        Assert.Contains(declared, static d => d.Names.Length > 0);
        foreach (var (type, names) in declared)
        {
            Assert.True(Platform.Routines.MemberLookup.ReflectParameterless(type).SequenceEqual(names), "parameterless methods of " + type.FullName);
        }

        Assert.DoesNotContain(types, t => t.IsPublic && !declared.Any(d => d.Type == t));
    }

    private static string Name(Type t) => t.FullName ?? t.Name;

    private static string[] Describe(IEnumerable<SceneMember> members) =>
        members.Select(static m => m.Name + ":" + m.Type.FullName).Order(StringComparer.Ordinal).ToArray();
}
