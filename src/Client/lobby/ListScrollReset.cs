using Platform.Ui;

namespace Client;

/// <summary>
/// The one scroll reset of a hero list a moment after its first build: the panel is nudged into a redraw and the
/// list brought back to its start once the scroll bars know the list's real size. Vertical lists reset their
/// vertical bar, the party window's sideways list its horizontal one.
/// </summary>
internal static class ListScrollReset
{
    public const float Idle = 1e9f;

    public static void Tick(float deltaTime, ref float leftTime, Panel? panel, ScrollView? view, bool horizontal = false, bool recomputePosition = false)
    {
        leftTime -= deltaTime;
        if (leftTime >= 0f)
        {
            return;
        }

        leftTime = Idle;
        if (panel is not null)
        {
            panel.Alpha = 0.999f;
            panel.Alpha = 1f;
        }

        var bar = horizontal ? view?.HorizontalScrollBar : view?.VerticalScrollBar;
        if (bar is not null)
        {
            bar.Value = 0.01f;
            bar.Value = 0f;
        }

        view?.UpdateScrollbars();
        if (recomputePosition)
        {
            view?.UpdatePosition();
        }

        if (bar is not null)
        {
            bar.Value = 0f;
        }
    }
}
