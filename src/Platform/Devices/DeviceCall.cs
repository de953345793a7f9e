namespace Platform.Devices;

/// <summary>One call the client made on a device service, in the frame it was made.</summary>
public readonly record struct DeviceCall(long Frame, string Service, string Action, string Detail);
