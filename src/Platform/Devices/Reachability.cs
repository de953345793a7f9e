/*
 * Maps a text setting to one of three network states without probing a network. Unset or
 * unrecognised text counts as a local network, so only an explicit "none" reports being offline.
 */
using Platform.Logging;

namespace Platform.Devices;

public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}

/// <summary>The network reachability answer, read from the setting "NetworkReachability" ("none", "carrier", "local") at each ask.</summary>
public sealed class Reachability
{
    public const string Setting = "NetworkReachability";

    private readonly Settings _settings;
    private string? _warned;

    public Reachability(Settings settings)
    {
        _settings = settings;
    }

    public NetworkReachability Current
    {
        get
        {
            // Trimming and lower-casing let " Carrier " match "carrier"; an unset name becomes
            // "local" without a warning.
            var text = _settings.Get(Setting, "local").Trim().ToLowerInvariant();
            switch (text)
            {
                case "none":
                    return NetworkReachability.NotReachable;
                case "carrier":
                    return NetworkReachability.ViaCarrierDataNetwork;
                case "local":
                    return NetworkReachability.ViaLocalAreaNetwork;
            }

            // Repeated reads of the same bad text log once; a different bad text logs again, while
            // a valid value in between does not reset this.
            if (_warned != text)
            {
                _warned = text;
                Log.Warning("setting " + Setting + " '" + text + "' is not none, carrier or local; taken as local");
            }

            return NetworkReachability.ViaLocalAreaNetwork;
        }
    }
}
