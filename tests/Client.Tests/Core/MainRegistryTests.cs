using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Scene;

namespace Client.Tests.Core;

using Client.Core;

/// <summary>The registry written at build time must be what the reflection scan finds, field by field.</summary>
[Collection("Client")]
public sealed class MainRegistryTests
{
    [Fact]
    public void The_written_registry_is_in_use_and_reads_and_sets_the_same_fields_as_the_reflected_one()
    {
        var written = MainRegistry.Written();
        Assert.NotNull(written);
        var reflected = MainRegistry.Reflected();
        Assert.Equal(reflected.Select(Describe), written.Select(Describe));
        Assert.Equal(written.Select(static e => e.Set.Method), MainRegistry.InUse.Select(static e => e.Set.Method));

        var main = new Main();
        try
        {
            for (var i = 0; i < written.Length; i++)
            {
                var (w, r) = (written[i], reflected[i]);
                var value = w.Type.IsAbstract ? null : (Component)RuntimeHelpers.GetUninitializedObject(w.Type);
                if (typeof(Main).GetField("temp_" + w.Name[2..]) is { } temp && temp.FieldType.IsAssignableFrom(w.Type))
                {
                    temp.SetValue(main, value);
                    Assert.Same(r.Temp!(main), w.Temp!(main));
                    Assert.Same(value, w.Temp(main));
                }

                w.Set(value);
                Assert.Same(value, typeof(Main).GetField(w.Name)!.GetValue(null));
            }
        }
        finally
        {
            MainRegistry.Clear();
        }
    }

    private static string Describe(MainRegistry.Entry e) => e.Name + ":" + e.Type.FullName + (e.Temp is null ? string.Empty : " with temp");
}
