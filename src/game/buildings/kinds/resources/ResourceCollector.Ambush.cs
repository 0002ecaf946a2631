/*
 * Works from the ambush kind and count in the collector's record: InitAmbush checks them at Init,
 * and CheckAmbush spawns the troops once the base class has handled the fall. UpdateResourceCount
 * calls the hint when the stock is too small to be worth collecting.
 */
namespace Vantor.Buildings;

// Troops can hide in a collector, and come out when it falls.
public partial class ResourceCollector
{
    /// <summary>Reminds the player to make up an ambush that has lost troops.</summary>
    public void CheckAmbushHint()
    {
        if (mRCData.ambushType.IsTroop() && mRCData.ambushCount < mRCData.ambOCount)
            ShowOperateHint(nameof(L.AMB_TITLE));
        mCollectUI?.Clear();
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        CheckAmbush(senderID);
    }

    public void CheckAmbush(int senderID)
    {
        QVObjectID kind = mRCData.ambushType;
        if (ActiveScene is not VZHighLimitSceneManger { ambsysBattle: { } budget } battle)
            return;
        // The budget sets the array's length, and so how many troops may come; 0 ends the ambush
        // here.
        var troops = new QVObject?[budget.GetSpawnCount(kind, mRCData.ambushCount)];
        if (troops.Length == 0)
            return;
        int troopLevel = VZPlayerManager.instance.Opponent.GetSoldierLevel(kind);
        // If the sender is no longer found, the collector itself is passed instead.
        battle.OnSupportCall(kind, troopLevel, friend: false, battle.GetObjectFromIDFast(senderID) ?? this, troops);
        foreach (Army troop in troops.OfType<Army>())
        {
            troop.Object.Add<AmbArmy>().mBuilding = this;
            troop.source = ArmySource.Ambush;
        }
    }

    private void InitAmbush()
    {
        (QVObjectID kind, int count) = (mRCData.ambushType, mRCData.ambushCount);
        // An unknown kind matters only when there are troops of it to spawn.
        if (!InEditor && count > 0 && !QVUtility.GetAvatarPredefinedData().GetData().ContainsKey(kind))
            throw new ObjectNotDefinedException($"AmbErr:{(int)objectID}+{kind}");
        if (InHome || InEditor)
            Ambsys.UpdateSign(this, kind, count);
    }
}
