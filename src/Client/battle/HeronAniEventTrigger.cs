using Platform.Scene;

namespace Client.Battle;

/// <summary>Sits on a unit's model animator and relays its animation events to the unit.</summary>
public class HeronAniEventTrigger : Component, INamedCallReceiver
{
    public Heron? m_ParentHeron;

    public void SetParentHeron(Heron _pParentHeron) => m_ParentHeron = _pParentHeron;

    public void AttackEvent() => m_ParentHeron?.AttackEvent();

    public void AttackEndEvent() => m_ParentHeron?.AttackEndEvent();

    public void DamageEndEvent() => m_ParentHeron?.AttackEndEvent();

    // The model's animation events reach the unit without a reflected call.
    public bool ReceiveCall(string methodName)
    {
        switch (methodName)
        {
            case nameof(AttackEvent):
                AttackEvent();
                return true;
            case nameof(AttackEndEvent):
                AttackEndEvent();
                return true;
            case nameof(DamageEndEvent):
                DamageEndEvent();
                return true;
            default:
                return false;
        }
    }
}
