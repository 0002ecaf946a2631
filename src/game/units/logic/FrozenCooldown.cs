namespace Quorvane;

/// <summary>Thaws a frozen troop or tower.</summary>
public sealed class FrozenCooldown(QVObject target, float cd) : UnsafeCooldownLogicObject(cd)
{
    private readonly int _cuid = target.ClassifiedUID;

    // A tower in scaffolding must not come out of the ice shooting.
    private readonly QVStateID _thawed = target is QVBuilding { BuildingData.buildingState: QVStateID.STATE_Upgrade }
        ? QVStateID.STATE_Upgrade
        : QVStateID.STATE_Seek;

    protected override void OnTimeout() => MessageRouter.instance.SendSetStateMessage(_thawed, _cuid, _cuid);
}
