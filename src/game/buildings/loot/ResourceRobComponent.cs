namespace Vantor.Buildings;

/// <summary>Turns the damage done to a building into loot of one resource, and credits the raider at once.</summary>
public sealed class ResourceRobComponent : Component
{
    private const int GoldLootAchievement = 5;
    private const int FoodLootAchievement = 6;
    private const float WellFilled = 0.666667f;
    private const float HalfFilled = 0.333333f;

    private Resource mRobResource;
    private int mCanRobCount;
    private int mTotalHP;

    /// <summary>What a full building would have to give, which scales its fill picture.</summary>
    private int mTotalCapacity;

    /// <summary>Damage that has not yet earned a whole unit of loot.</summary>
    private int mAccumDamage;
    private StorageAnim? mAnim;
    private VZBattleSceneManager? mManager;
    private ParticleEmitter? mLootEffect;
    private Vector3 _effectPlace;

    /// <summary>What the raid may take from this building in all.</summary>
    public int robCount { get; private set; }

    /// <summary>A spent effect goes back to its pool by itself, and may be playing for another building by now.</summary>
    private bool EffectPlaying =>
        mLootEffect.OrNull() is { IsPlaying: true } effect && effect.Object.Position == _effectPlace;

    /// <summary>The share of a building's capacity that stands for the loot, as the loot stands for its stock.</summary>
    public static int ScaleOf(int capacity, int stock, int loot) =>
        stock == 0 ? 0 : (int)((float)capacity / stock * loot);

    public void Init(Resource r, int totalRobCount, int totalHP, ObjectAnim? anim)
    {
        (mRobResource, mTotalHP, mAnim, mAccumDamage) = (r, totalHP, anim as StorageAnim, 0);
        robCount = mCanRobCount = totalRobCount;
        mManager = VZSceneManager.Active as VZBattleSceneManager;
    }

    public void Init(Resource r, int totalRobCount, int totalCapacity, int totalHP, ObjectAnim? anim)
    {
        Init(r, totalRobCount, totalHP, anim);
        mTotalCapacity = totalCapacity;
    }

    /// <summary>Returns the loot of one hit. The hit that leaves no hit points takes all the rest.</summary>
    public int Robbed(int curHP, int damage)
    {
        QVGameManager.BattleType battle = QVGameManager.instance.battleType;
        if (mCanRobCount <= 0 || mManager == null)
            return 0;

        mAccumDamage += damage;
        int loot =
            curHP == 0 ? mCanRobCount : Math.Clamp((int)((float)mAccumDamage / mTotalHP * robCount), 0, mCanRobCount);
        if (loot > 0)
        {
            mAccumDamage = 0;
            mCanRobCount -= loot;
            VZGameManager game = VZGameManager.instance;
            HandOver(loot, mManager, battle == QVGameManager.BattleType.CityBattle ? game.cityBattleUI : game.battleUI);
            ShowLoot();
        }
        mAnim?.SetStorageLevel(
            mCanRobCount > mTotalCapacity * WellFilled ? 2
            : mCanRobCount > mTotalCapacity * HalfFilled ? 1
            : 0
        );
        return loot;
    }

    public void Clear()
    {
        if (EffectPlaying)
            ObjectPoolManager.Unspawn(mLootEffect!.Object.Root);
        mLootEffect = null;
    }

    private void HandOver(int loot, VZBattleSceneManager raid, BattleUI display)
    {
        int spilt = loot - QVCamera.instance.buildSceneManager.ChangeResource(mRobResource, loot, ChangeReason.Looted);

        // What lies in a collector is not yet part of its owner's stock.
        int lost = Get<ResourceCollector>() == null ? loot : 0;
        PlayerData defender = VZPlayerManager.instance.Opponent;
        if (mRobResource == Resource.RESOURCE_Food)
        {
            raid.foodPlundered += loot;
            raid.foodSpilt += spilt;
            defender.AddFood(-lost);
            display.UpdateEnemyFood(raid.canRobFoodCount -= loot);
            AchievementPreData.UpdateAchievement(FoodLootAchievement, loot);
        }
        else
        {
            raid.goldPlundered += loot;
            raid.goldSpilt += spilt;
            defender.AddGold(-lost);
            display.UpdateEnemyGold(raid.canRobGoldCount -= loot);
            AchievementPreData.UpdateAchievement(GoldLootAchievement, loot);
        }
    }

    private void ShowLoot()
    {
        if (EffectPlaying)
            return;
        VZEffectManager effects = VZEffectManager.instance;
        mLootEffect =
            mRobResource == Resource.RESOURCE_Food
                ? effects.EffectLootFood(Object.Position)
                : effects.EffectLootGold(Object.Position);
        _effectPlace = mLootEffect?.Object.Position ?? default;
    }
}
