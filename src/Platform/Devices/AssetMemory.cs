namespace Platform.Devices;

/// <summary>Freeing of loaded assets that nothing references, and garbage collection; both counted.</summary>
public sealed class AssetMemory
{
    public const string Service = "Memory";

    private readonly DeviceServices _devices;

    internal AssetMemory(DeviceServices devices) => _devices = devices;

    public int FreeCount { get; private set; }

    public int CollectCount { get; private set; }

    /// <summary>Frees unreferenced assets; the platform holds none apart from what the scene references.</summary>
    public void FreeUnreferenced()
    {
        FreeCount++;
        _devices.Record(Service, "free unreferenced");
    }

    public void CollectGarbage()
    {
        CollectCount++;
        _devices.Record(Service, "collect garbage");
        GC.Collect();
    }
}
