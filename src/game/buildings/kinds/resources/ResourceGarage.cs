/*
 * Holds a stock between 0 and the capacity of its level, and redraws the fill picture whenever the
 * stock is set. InitWithPredefinedData has to supply the capacity first, because the setter clamps
 * against it. After an upgrade the player's maximum is worked out again from the whole village.
 */
namespace Vantor.Buildings;

/// <summary>A store of gold, food or gems.</summary>
public class ResourceGarage : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Resource;
    public Resource storageResource { get; private set; }
    /// <summary>
    /// Changing this does not clamp the present stock; only setting curStorageCapacity does.
    /// </summary>
    public int totalStorageCapacity { get; protected set; }
    public bool isFull => curStorageCapacity == totalStorageCapacity;
    public bool isEmpty => curStorageCapacity == 0;

    public int curStorageCapacity
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, totalStorageCapacity);
            UpdateAnim();
        }
    }

    /// <summary>Set by a raid.</summary>
    public GarageRobComponent? robComponent { get; set; }

    protected override ILootPart? LootPart => robComponent;

    /// <summary>
    /// With a capacity of 1000, 667 gives 2, 666 gives 1 and 333 gives 0. A capacity of 0 gives 0.
    /// </summary>
    public static int FillStage(int amount, int capacity) =>
        amount > capacity * 0.666667f ? 2
        : amount > capacity * 0.333333f ? 1
        : 0;

    /// <summary>Sets the player's maximum of gold or food to what the home village can hold.</summary>
    public static void UpdatePlayerMaximum(Resource resource)
    {
        // Outside the home village the maximum is left as it is.
        if (Home is not { } home)
            return;
        if (resource == Resource.RESOURCE_Gold)
            Me.InitGoldMax(home.GetResourceNumMax(resource));
        else if (resource == Resource.RESOURCE_Food)
            Me.InitFoodMax(home.GetResourceNumMax(resource));
    }

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        storageResource = KindRow<StoragePredefinedData>().storageResource;
        totalStorageCapacity = LevelRow<StorageUpgradePredefinedData>().maxStored;
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        UpdateAnim();
    }

    public virtual void UpdateAnim() =>
        (anim as StorageAnim)?.SetStorageLevel(FillStage(curStorageCapacity, totalStorageCapacity));

    protected override void OnUpgraded()
    {
        UpdatePlayerMaximum(storageResource);
        UpdateAnim();
    }
}
