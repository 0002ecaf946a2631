/*
 * Splits the town centre's loot over two ResourceRobComponents, one for gold and one for food, and
 * hands each call on to both with the same hit points and damage. Wake adds the pair to this
 * object, so it must have run before Init, Robbed, Clear or either count is used.
 */
namespace Vantor.Buildings;

/// <summary>The loot of the town centre, which loses gold and food with every hit.</summary>
public sealed class TownCenterRobComponent : Component, ILootPart
{
    private ResourceRobComponent mGoldRob = null!;
    private ResourceRobComponent mFoodRob = null!;

    public int goldRobCount => mGoldRob.robCount;
    public int foodRobCount => mFoodRob.robCount;

    public void Init(int totalGoldRobCount, int totalFoodRobCount, int totalHP)
    {
        mGoldRob.Init(Resource.RESOURCE_Gold, totalGoldRobCount, totalHP, anim: null);
        mFoodRob.Init(Resource.RESOURCE_Food, totalFoodRobCount, totalHP, anim: null);
    }

    public void Robbed(int curHP, int damage)
    {
        mGoldRob.Robbed(curHP, damage);
        mFoodRob.Robbed(curHP, damage);
    }

    public void Clear()
    {
        mGoldRob.Clear();
        mFoodRob.Clear();
    }

    protected override void Wake() =>
        (mGoldRob, mFoodRob) = (Object.Add<ResourceRobComponent>(), Object.Add<ResourceRobComponent>());
}
