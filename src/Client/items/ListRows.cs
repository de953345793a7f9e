using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Ui;

/// <summary>What the item lists add to their row pools: the template's button bound to its row, and copies without a number.</summary>
internal static class ListRows
{
    /// <summary>Binds the button of the row template to a method of the row's own component; copies keep the binding.</summary>
    public static void Bind<T>(UIRowPool<T> pool, string method)
        where T : Component
    {
        if (pool.Template?.GetComponent<Button>() is { } button && pool.Template.GetComponent<T>() is { } row)
        {
            button.AddBinding(row, method);
        }
    }

    /// <summary>A shown row; a copy does not carry the template's number, so that the number names the template alone.</summary>
    public static T? Take<T>(UIRowPool<T>? pool)
        where T : Component
    {
        var row = pool?.Take();
        if (row?.SceneObject.GetComponent<UI_ID>() is { } id && row.SceneObject != pool!.Template)
        {
            id.m_ID = -1;
        }

        return row;
    }
}
