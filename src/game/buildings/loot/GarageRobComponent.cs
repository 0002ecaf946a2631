/*
 * Passes a storage's figures and hits on to a ResourceRobComponent, which Wake must add before
 * Init runs.
 */
namespace Vantor.Buildings;

/// <summary>The loot of a storage.</summary>
public sealed class GarageRobComponent : Component, ILootPart
{
    private ResourceRobComponent mRob = null!;

    public int robCount => mRob.robCount;

    public void Init(ResourceGarage g, int totalRobCount)
    {
        // Capacity 3000, stock 1500 and loot 300 give 600, so the picture starts half full.
        int scale = ResourceRobComponent.ScaleOf(g.totalStorageCapacity, g.curStorageCapacity, totalRobCount);
        mRob.Init(g.storageResource, totalRobCount, scale, g.totalHP, g.anim);
    }

    public void Robbed(int curHP, int damage) => mRob.Robbed(curHP, damage);

    public void Clear() => mRob.Clear();

    protected override void Wake() => mRob = Object.Add<ResourceRobComponent>();
}
