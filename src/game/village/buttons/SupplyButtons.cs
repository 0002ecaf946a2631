/*
 * Offers the buttons that keep buildings supplied: collecting from mines and farms, rearming
 * traps, loading the bomb tower and refilling decorations. Init binds a building, and the base's
 * LateUpdate then calls Refresh each frame while that building is alive. Collecting and rearming
 * act on the village's selection, while the fill buttons call the bound building itself. The
 * collect and fill buttons test in OnClick the grey state that Refresh keeps up, so that state
 * also decides whether a click does anything.
 */
namespace Vantor.Village;

/// <summary>Empties a gold mine or farm.</summary>
public sealed class BOCollect : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Collect);

    public override void Init(QVBuilding? building)
    {
        base.Init(building);
        if (building is ResourceCollector collector)
            Face.Icon.SpriteName = WyxUIUtility.ConvertResourceType2Constant(collector.collectResource);
    }

    public override void OnClick()
    {
        if (!Face.Greyed)
            Village?.Collect();
    }

    protected override void Refresh(QVBuilding building) =>
        Face.Greyed = building is not ResourceCollector { curCapacity: > 0 };
}

/// <summary>Rearms a trap.</summary>
public sealed class BORepair : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Repair);

    public override void OnClick() => Village?.Repair();

    protected override void Refresh(QVBuilding building) =>
        ShowPrice(Resource.RESOURCE_Gold, (building as TrapBase)?.rearmCost ?? 0);
}

/// <summary>Rearms every trap.</summary>
public sealed class BORepairAll : BuildingOperate
{
    private int _cost;

    public override string type => nameof(Type.OPERATE_RepairAll);

    public override void Init(QVBuilding? building)
    {
        base.Init(building);
        // Summed once per Init and shown until the next one, while RepairAll sums again when it
        // charges.
        _cost = Village?.RepairAllCost() ?? 0;
    }

    public override void OnClick() => Village?.RepairAll();

    protected override void Refresh(QVBuilding building) => ShowPrice(Resource.RESOURCE_Gold, _cost);
}

/// <summary>A button that fills something up. It shows how much is left, and is grey while nothing is missing.</summary>
public abstract class BOFill : BuildingOperate
{
    /// <param name="left">Null while it holds nothing of this button's kind.</param>
    protected void ShowLevel(int? left, int capacity)
    {
        // Null is stored as -1, which differs from an empty store's 0. Init clears the stored
        // value, so the first call after it passes.
        if (!Changed(left ?? -1))
            return;
        // A null left never equals the capacity, so a button whose kind is not loaded stays
        // clickable.
        Face.Greyed = left == capacity;
        // The long factor keeps the product from overflowing an int, and a capacity of 0 is never
        // divided by: 30 left of 40 shows 75, and null hides the plate.
        ShowNote(left == null ? null : string.Format(L.MSG_FillLeft, capacity == 0 ? 0 : left * 100L / capacity));
    }
}

/// <summary>Loads the bomb tower with food or crystals.</summary>
public sealed class BOFillResource : BOFill
{
    /// <summary>
    /// One class serves two buttons, so this must be set before type is read; anything but food
    /// counts as the crystal button.
    /// </summary>
    public Resource mResourceType = Resource.RESOURCE_None;

    public override string type =>
        mResourceType == Resource.RESOURCE_Food ? nameof(Type.OPERATE_FillFood) : nameof(Type.OPERATE_FillRed);

    public override void OnClick()
    {
        if (!Face.Greyed)
            (mBuilding as BombTower)?.FillResource(mResourceType);
    }

    protected override void Refresh(QVBuilding building)
    {
        if (building is not BombTower { BuildingData: BombTowerData load } tower)
            return;
        tower.GetResourceCost(mResourceType, out _, out int capacity);
        // The tower's record names a single kind, so with food loaded the crystal button gets null
        // and shows no level.
        ShowLevel(load.resourceType == mResourceType ? load.resourceNum : null, capacity);
    }
}

/// <summary>Refills a decoration that runs on diamonds.</summary>
public sealed class BOFillDiamond : BOFill
{
    public override string type => nameof(Type.OPERATE_FillDiamond);

    public override void OnClick()
    {
        if (!Face.Greyed)
            (mBuilding as QVDecoration)?.FillDiamond();
    }

    protected override void Refresh(QVBuilding building)
    {
        if (building is QVDecoration { maxGemValue: > 0, BuildingData: SpcDecorationData record } reserve)
            ShowLevel(record.leftResource, reserve.maxGemValue);
    }
}
