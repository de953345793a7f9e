using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>Binds the button of a list's row template to a method of the row's own component; copies keep the binding.</summary>
internal static class RowButton
{
    public static void Bind<T>(UIRowPool<T> pool, string method)
        where T : Component
    {
        if (pool.Template?.GetComponent<Button>() is { } button && pool.Template.GetComponent<T>() is { } row)
        {
            button.AddBinding(row, method);
        }
    }
}
