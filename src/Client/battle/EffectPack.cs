using Platform.Scene;

namespace Client;

/// <summary>A set of named battle effects on a unit.</summary>
public class EffectPack : Component
{
    /// <summary>Plays the effect of that name.</summary>
    public void PlayEffect(string effectName)
    {
    }
}
