namespace Vantor.Buildings;

// What the queue's buildings show while it works and while it is boosted.
public abstract partial class Training
{
    const string BoostObjectName = "SpeedUp";

    bool _productEffect;
    bool _boostEffect;

    protected abstract QVObjectID BuildingKind { get; }

    public List<QVObject> GetBuildings() => ActiveScene?.GetBuilding(BuildingKind) ?? [];

    /// <summary>Shows the effects on the buildings of a village that has just been created.</summary>
    public void InitTrainingEffect()
    {
        // The buildings that showed them before are gone.
        EndBoostEffect();
        _productEffect = false;
        if (QVGlobal.ServerTimeStamp < _data.boostEndTime)
            BeginBoostEffect();
        SetProductEffectState(!IsEmptyTrain());
    }

    public void SetProductEffectState(bool on)
    {
        if (on == _productEffect)
            return;
        _productEffect = on;
        foreach (var building in GetBuildings().OfType<QVBuilding>())
            (building.anim as ProductAnim)?.SetProductState(on);
    }

    public void BeginBoostEffect()
    {
        if (_boostEffect)
            return;
        _boostEffect = true;
        foreach (var building in GetBuildings())
            VZEffectManager.instance.buildingBoost?.Copy(building.Object).Name = BoostObjectName;
    }

    public void EndBoostEffect()
    {
        _boostEffect = false;
        foreach (var building in GetBuildings())
            building.Object.FindChild(BoostObjectName)?.Destroy();
    }

    public void UpdateBoostEffect()
    {
        if (_data.boostEndTime >= QVGlobal.ServerTimeStamp)
            return;
        EndBoostEffect();
        UpdateTrainScale(_data.boostEndTime);
    }
}
