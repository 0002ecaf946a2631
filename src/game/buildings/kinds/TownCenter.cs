/*
 * Holds the town centre's own gold and food, bounded by its level's row, and passes on its fall
 * and its upgrades to the rest of the game. InitWithPredefinedData must set the maxima before an
 * amount is stored.
 */
namespace Vantor.Buildings;

/// <summary>The town centre, which has small stores of gold and food of its own.</summary>
public class TownCenter : QVBuilding
{
    private const int ExpPerLevelDestroyed = 5;

    public int maxStoredGold { get; private set; }
    public int maxStoredFood { get; private set; }

    public int curStoredGold
    {
        get;
        // With a maximum of 1000, 1200 becomes 1000 and -5 becomes 0. Until the row is read the
        // maximum is 0, so any amount set earlier is lost.
        set => field = Math.Clamp(value, 0, maxStoredGold);
    }

    public int curStoredFood
    {
        get;
        set => field = Math.Clamp(value, 0, maxStoredFood);
    }

    /// <summary>Set by a raid.</summary>
    public TownCenterRobComponent? robComponent { get; set; }

    protected override ILootPart? LootPart => robComponent;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        var row = LevelRow<TownCenterUpgradePredefinedData>();
        (maxStoredGold, maxStoredFood) = (row.maxStoredGold, row.maxStoredFood);
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        // Experience is paid in a battle scene only: level 8 gives 5 * 8 = 40 points.
        if (ActiveScene is VZBattleSceneManager)
            Me.AddExp(ExpPerLevelDestroyed * level);
        Feat.TownCenterDestroyed.CountInRaid();
    }

    protected override void OnUpgraded()
    {
        Me.NeedUpdateTownCenterLevel = true;
        ResourceGarage.UpdatePlayerMaximum(Resource.RESOURCE_Gold);
        ResourceGarage.UpdatePlayerMaximum(Resource.RESOURCE_Food);
    }
}
