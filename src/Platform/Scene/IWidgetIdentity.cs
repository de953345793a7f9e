namespace Platform.Scene;

/// <summary>A component that gives its object a numeric widget id, so the host and tests can reach it by number.</summary>
public interface IWidgetIdentity
{
    int WidgetId { get; }
}
