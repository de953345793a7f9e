/*
 * Checks through reflection that CharInvenData.Refill leaves nothing of a record's earlier use
 * behind. The fields of one record are overwritten with odd values, the record is refilled from a
 * hero row, and it is then compared field by field with a newly built one.
 */
using System.Collections;
using System.Reflection;

namespace Client.Tests.Data;

using Client.Data;

public class RecordRefillTests
{
    // Every field of a record a battle used (arrays changed in place), refilled, is what a new record of the row holds,
    // so a field added to the record and left out of the refill fails here.
    [Fact]
    public void A_refilled_record_equals_a_new_one_of_the_row()
    {
        var row = new CharTable { m_Index = 128 };
        var used = new CharInvenData();
        foreach (var field in Fields)
        {
            if (field.GetValue(used) is int[] array)
            {
                // The array is filled in place, not replaced, so Refill has to restore the
                // elements themselves.
                Array.Fill(array, 9);
            }
            else
            {
                field.SetValue(used, Changed(field.FieldType));
            }
        }

        used.Refill(row, 40, 3);
        // Refill is given no unique index, and the refilled record is expected to hold -1.
        var fresh = new CharInvenData { m_CharIndex = 128, m_CurExp = 40, m_CurGrade = 3, m_UniqueIndex = -1, pCHT = row };
        foreach (var field in Fields)
        {
            var (expected, actual) = (field.GetValue(fresh), field.GetValue(used));
            // Arrays compare by reference under Equals, so their elements are compared instead. A
            // string is also a sequence but can go through Equals.
            if (expected is IEnumerable list && expected is not string)
            {
                Assert.Equal(list.Cast<object>(), ((IEnumerable)actual!).Cast<object>());
            }
            else
            {
                Assert.True(Equals(expected, actual), field.Name + ": " + expected + " != " + actual);
            }
        }
    }

    private static IEnumerable<FieldInfo> Fields =>
        typeof(CharInvenData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>
    /// A field of a type not listed here throws, so a new kind of field needs a value added before
    /// the test can pass.
    /// </summary>
    private static object? Changed(Type type) => type switch
    {
        _ when type == typeof(int) => 77,
        _ when type == typeof(float) => 7.5f,
        _ when type == typeof(double) => 7.5d,
        _ when type == typeof(long) => 77L,
        _ when type == typeof(CharTable) => new CharTable { m_Index = 1 },
        _ when type == typeof(PetTable) => new PetTable(),
        _ => throw new InvalidOperationException("no changed value for " + type),
    };
}
