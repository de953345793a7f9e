using Platform.Scene;

namespace Client;

/// <summary>The PvP battles.</summary>
public class PVPManager : Component
{
}
