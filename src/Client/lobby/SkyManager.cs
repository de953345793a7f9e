using Platform.Scene;

namespace Client;

/// <summary>The sky of the lobby backdrop.</summary>
public class SkyManager : Component
{
}
