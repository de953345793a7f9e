using Platform.Scene;

namespace Client.TestScenes;

public enum OtherStateType
{
    Poisoning = 0,
    haste = 1,
    Slow = 2,
    God = 3,
    BreakShild = 4,
}

/// <summary>One unit state of a list nothing fills.</summary>
public sealed class OtherState
{
    public OtherStateType m_StateType;
}

/// <summary>A unit state list; nothing adds to it.</summary>
public sealed class OtherStateManager : Component
{
    public List<OtherState> m_OtherStateList = new();

    public void RemoveAllState() => m_OtherStateList.Clear();
}
