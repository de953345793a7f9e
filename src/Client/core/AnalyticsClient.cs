using Platform.Scene;

namespace Client.Core;

/// <summary>The registry's analytics client: the device's analytics service as a component below "Main".</summary>
public class AnalyticsClient : Component
{
    public bool IsReporting => Engine.Devices.Analytics.IsReporting;

    /// <summary>Begins reporting and sends whatever is pending.</summary>
    public void StartReporting()
    {
        var analytics = Engine.Devices.Analytics;
        analytics.StartReporting();
        analytics.SendPending();
    }

    public void LogScreen(string name) => Engine.Devices.Analytics.LogScreen(name);

    public void SendPending() => Engine.Devices.Analytics.SendPending();
}
