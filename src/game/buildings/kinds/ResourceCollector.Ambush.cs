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
        // TODO(battle): release the ambush.
    }

    private void InitAmbush()
    {
        (QVObjectID kind, int count) = (mRCData.ambushType, mRCData.ambushCount);
        if (!InEditor && count > 0 && !QVUtility.GetAvatarPredefinedData().GetData().ContainsKey(kind))
            throw new ObjectNotDefinedException($"AmbErr:{(int)objectID}+{kind}");
        // TODO(battle): draw the ambush sign.
    }
}
