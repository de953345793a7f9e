namespace Platform.Devices;

/// <summary>How a shown video advertisement ended; only a watched one earns its reward.</summary>
public enum VideoAdOutcome
{
    Finished,
    Skipped,
    Failed,
}
