namespace Platform.SceneDescription;

/// <summary>Which members a fill of generated member code sets.</summary>
public enum ScenePass
{
    /// <summary>Every member.</summary>
    All,

    /// <summary>
    /// Only plain members (fields and automatic properties) whose value converts on its own, with nothing of the
    /// scene: these are set while the files build side by side.
    /// </summary>
    Early,

    /// <summary>The members an early pass left.</summary>
    Late,
}
