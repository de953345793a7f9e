using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A rule that every press of a widget passes through (see <see cref="UiSystem.PressGuard"/>): the guard runs the
/// press, or lets it do nothing while what an earlier press of the same widget started is still under way.
/// </summary>
public interface IPressGuard
{
    /// <summary>Runs <paramref name="press"/>, the delivery of the touch to <paramref name="widget"/>, or skips it.</summary>
    void Press(SceneObject widget, Action press);
}
