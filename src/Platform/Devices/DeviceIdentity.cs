using Platform.Logging;
using Platform.Storage;

namespace Platform.Devices;

/// <summary>
/// The device's unique identifier: the setting when one is given, else one generated once and kept in the
/// persistent data folder, so it stays the same across runs. It is an account key for guest sign-in and is
/// never logged.
/// </summary>
public sealed class DeviceIdentity
{
    public const string Service = "Device";
    public const string UniqueIdSetting = "Device.UniqueId";
    public const string FileName = ".device-unique-id";

    private readonly DeviceServices _devices;
    private readonly Settings _settings;
    private readonly LocalStorage _storage;
    private string? _id;

    internal DeviceIdentity(DeviceServices devices, Settings settings, LocalStorage storage)
    {
        _devices = devices;
        _settings = settings;
        _storage = storage;
    }

    public string UniqueId => _id ??= Load();

    private string Load()
    {
        _devices.Record(Service, "unique id");
        var configured = _settings.Get(UniqueIdSetting);
        if (IsUsable(configured))
        {
            return configured!;
        }

        var kept = _storage.ReadAllText(FileName)?.Trim();
        if (IsMadeHere(kept))
        {
            return kept!;
        }

        if (kept is not null)
        {
            // A damaged id would sign in as some other account; the file is kept for whoever looks into it.
            var aside = _storage.KeepAside(FileName, "damaged");
            Log.Warning("the kept device id is not one this device makes; " + (aside is null ? "it" : "it is kept as '" + aside + "' and") + " a new one is made");
        }

        var id = Guid.NewGuid().ToString("N");
        if (!_storage.WriteAllTextAtomic(FileName, id))
        {
            Log.Warning("the device id could not be kept; a new one will be made next run");
        }

        return id;
    }

    // The form Load writes: 32 lower-case hexadecimal digits.
    private static bool IsMadeHere(string? id) =>
        id is { Length: 32 } && id.All(static c => char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c));

    private static bool IsUsable(string? id) =>
        !string.IsNullOrWhiteSpace(id) && id.Length <= 128 && !id.Any(char.IsControl);
}
