namespace Vantor.Buildings;

/// <summary>The loot of a gold mine or farm. What is taken is noted in its record, and missing at the next collection.</summary>
public sealed class CollectorRobComponent : Component, ILootPart
{
    private ResourceCollectorData mData = null!;
    private ResourceRobComponent mRob = null!;

    public int robCount => mRob.robCount;

    public void Init(ResourceCollector c, int totalRobCount)
    {
        mData = (ResourceCollectorData)c.BuildingData;
        int scale = ResourceRobComponent.ScaleOf(c.totalCapacity, c.curCapacity, totalRobCount);
        mRob.Init(c.collectResource, totalRobCount, scale, c.totalHP, c.anim);
    }

    public void Robbed(int curHP, int damage) => mData.plunderedResourceNum += mRob.Robbed(curHP, damage);

    public void Clear() => mRob.Clear();

    protected override void Wake() => mRob = Object.Add<ResourceRobComponent>();
}
